/*
 * Builds the settings overlay from four sections and finishes it with a SettingScreen component
 * that receives the switch images, the quality dropdown and the version label. A click on a switch
 * row goes straight to SettingsManager, while showing the resulting state is left to the screen,
 * which holds an off and an on image for each switch. The sections sit in two pairs side by side,
 * and OneColumnWhenUpright moves them into a single column and back when the window changes shape.
 */
using SkiaSharp;

namespace Halvenor.Content;

static class SettingsPage
{
    /// <summary>
    /// Used only inside click handlers, so the manager is looked up when a row is clicked and need
    /// not exist while the page is built.
    /// </summary>
    static SettingsManager Player => SettingsManager.instance;

    public static SettingScreen Build(AudioController menuAudio)
    {
        // The invite, share, privacy and close handlers capture this variable, not its value. It
        // is filled by the return statement below, so none of them may run while Build is still
        // working.
        SettingScreen screen = null!;
        var sound = Section(
            "Sound and picture",
            Setting("Music", Icons.Music, () => Player.ToggleMuteMusic(), out var music),
            Setting("Sound effects", Icons.Speaker, () => Player.ToggleMuteSFX(), out var effects),
            ListRow(
                Icon(Icons.Sparkles, color: Theme.Quiet),
                Text("Graphics").Wide(),
                Dropdown("Quality", out var quality, ["Lowest", "Low", "Medium", "High", "Highest"]).Sized(176)
            )
        );
        var notifications = Section(
            "Tell me about",
            Setting("Chat messages", Icons.Chat, () => Player.ToggleNotificationMessages(), out var chat),
            Setting("Whispers", Icons.Whisper, () => Player.ToggleNotificationDirectMessages(), out var whispers),
            Setting(
                "Housemates coming online",
                Icons.People,
                () => Player.ToggleNotificationComeOnline(),
                out var online
            )
        );
        // The counter can be attached in the same chain because Caption assigns invites before the
        // argument of With is evaluated. The caption's own words stand until the counter changes
        // them.
        var friends = Section(
            "Bring your friends",
            Text("Earn ZO Veza for every friend who joins, or let them cheer you on from the sofa."),
            Caption("No friend has joined yet.", out var invites)
                .Named("Invites accepted")
                .Tinted(Theme.Quiet)
                .With(new InvitesCounter { inviteText = invites }),
            Row(
                Button("Invite a friend", () => screen.ShowInviteDialog(), icon: Icons.AddPerson),
                Button("Share my house", () => screen.ShowShareDialog(), Tone.Quiet, Icons.Share).As(out var share)
            )
        );
        // There is a house to watch only once the player has one.
        friends.With(new PayerDependentActivation { objectTOcontrol = share, showWhenPayer = true });
        var about = Section(
            "About",
            Row(Text("Halvenor: The Game, version"), Text("", out var version).Bold()).Spaced(6),
            Spacer(),
            Row(
                Button("Privacy choices", () => screen.ShowCookieConsent(), Tone.Quiet, Icons.Shield),
                // A phone's game is closed by the phone; only the desktop's needs a way out.
                Button("Quit", () => Player.QuitApplication(), Tone.Quiet, Icons.Exit)
                    .With(new PlatformStandaloneDependentActivation { ShowInStandalone = true })
            )
        );

        // The two arrays must keep the same order, as OneColumnWhenUpright finds a section's pair
        // by its position: sections 0 and 1 belong to pair 0, sections 2 and 3 to pair 1. A new
        // section has to be added to both.
        SceneObject[] sections = [sound, notifications, friends, about];
        SceneObject[] pairs = [Pair(sound, notifications), Pair(friends, about)];
        var column = Column(pairs).Spaced(Theme.Margin);
        var page = Page("Settings", () => screen.DoHide(), Scroll("Sections", column));
        // The assignment to screen is what brings the handlers above to life. The overlay starts
        // inactive, so building it puts nothing in view.
        return screen = Overlay("Settings screen", SortOrder.Sheets + 50, page)
            .Inactive()
            .With(
                new UprightScaling
                {
                    ShapeChanged = isUpright => OneColumnWhenUpright(isUpright, column, pairs, sections),
                }
            )
            .Add(
                new SettingScreen
                {
                    Fade = true,
                    musicToggle = music.Off,
                    musicToggleOn = music.On,
                    sfxToggle = effects.Off,
                    sfxToggleOn = effects.On,
                    noticationMessagesToggle = chat.Off,
                    noticationMessagesToggleOn = chat.On,
                    noticationDirectMessagesToggle = whispers.Off,
                    noticationDirectMessagesToggleOn = whispers.On,
                    noticationComeOnlineToggle = online.Off,
                    noticationComeOnlineToggleOn = online.On,
                    _openSettingsClip = Sounds.Whoosh,
                    _menuAudioController = menuAudio,
                    qualityDropDown = quality,
                    versionText = version,
                }
            );
    }

    // In a tall window one section goes under another, as on a phone held upright.
    static void OneColumnWhenUpright(bool isUpright, SceneObject column, SceneObject[] pairs, SceneObject[] sections)
    {
        // Upright, each section goes to the end of the column in turn, which keeps the array's
        // order. Going back, section 3 returns to pair 1 (3 / 2) at place 1 (3 % 2), the
        // right-hand side. The world pose is dropped so that the new parent's layout decides the
        // position.
        for (var i = 0; i < sections.Length; i++)
        {
            sections[i].SetParent(isUpright ? column : pairs[i / 2], keepWorldPose: false);
            sections[i].SiblingIndex = isUpright ? int.MaxValue : i % 2;
        }
        // The emptied pairs stay in the column, so they are switched off; left active, they would
        // still claim their spacing above the sections.
        foreach (var pair in pairs)
            pair.SetActive(!isUpright);
    }

    static SceneObject Pair(SceneObject left, SceneObject right) =>
        Row(left.Grow(), right.Grow()).Spaced(Theme.Margin).Evenly();

    static SceneObject Section(string title, params SceneObject[] rows) =>
        Card(title, [Heading(title), .. rows]).Padded(Theme.Margin);

    /// <summary>
    /// The whole row is the click target, not just the switch. Both marks are stacked in the same
    /// 54 by 30 area, and the toggle does not choose between them: the caller passes them on as a
    /// named pair.
    /// </summary>
    static SceneObject Setting(string caption, Sprite icon, Action toggle, out (Image Off, Image On) marks) =>
        ListRow(
                Icon(icon, color: Theme.Quiet),
                Text(caption).Wide(),
                Area("Switch", Mark(isOn: false, out marks.Off), Mark(isOn: true, out marks.On)).Sized(54, 30)
            )
            .Named(caption)
            .Sized(height: 64)
            .Clickable(toggle);

    // The screen shows a state by enabling one image, so each is a whole switch in a single drawing.
    static SceneObject Mark(bool isOn, out Image image)
    {
        // The corner radius of 15 is half the height, which makes the track a pill. The knob has a
        // radius of 11, so centred at 15 it spans 4 to 26 and at 39 it spans 28 to 50, leaving the
        // same margin of 4 at either end.
        var drawing = new Drawing(
            54,
            30,
            canvas =>
            {
                // One paint draws both shapes, so its colour must change after the track is drawn
                // and before the knob. It holds native memory, which using releases after each
                // drawing.
                using var paint = new SKPaint { IsAntialias = true, Color = isOn ? Theme.Live : Theme.Well };
                canvas.DrawRoundRect(0, 0, 54, 30, 15, 15, paint);
                paint.Color = isOn ? Color.White : Theme.Quiet;
                canvas.DrawCircle(isOn ? 39 : 15, 15, 11, paint);
            }
        );
        return Icon(new(drawing), out image).Stretched();
    }
}
