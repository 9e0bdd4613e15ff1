namespace Halvenor.Content;

/// <summary>The house TV as the show's mouthpiece: reveals, one-off messages, the schedule show and its programmes.</summary>
public sealed partial class FurnitureTemplates
{
    /// <summary>How long the sponsor's spot plays before the schedule show comes round again.</summary>
    const float SpotSeconds = 12;

    static partial void AddTelevisionBehaviour(SceneObject piece)
    {
        var screen = piece.Find("Screen")!;
        var testCard = screen.Find("Test Card")!;
        testCard.Holding(
            ShowAdverts
                .TelevisionSpot(FurnitureModels.TelevisionSize.X, FurnitureModels.TelevisionSize.Y, SpotSeconds)
                .At(0, 0, 0.035f)
        );
        var schedule = TelevisionSchedule.Build(out var parts);
        screen.Holding(schedule.Inactive(), Programme().Inactive());
        // In a tall window the caption's words keep their size rather than shrinking with the window's height; they wait
        // under the profile or the editor rather than be drawn over it.
        var caption = RevealCaption(out var message, out var words)
            .With(new UprightScaling())
            .With(new OverTheHouseOnly());
        var source = new AudioSource(null, Mixers.ShowMusic) { Volume = 0.8f };
        piece
            .With(source)
            .Holding(
                caption.Inactive(),
                new SceneObject("TV Camera")
                    // High enough to see over the heads of housemates in front of the TV.
                    .At(FurnitureModels.TelevisionScreen + new Vector3(0, 1.2f, 6.5f))
                    .Facing(FurnitureModels.TelevisionScreen)
                    .With(new VirtualCamera { FieldOfView = 40, Priority = int.MinValue }, out var tvCamera)
            )
            .With(
                new RevealScreen
                {
                    revealScreenJingle = ShowTunes.Jingle,
                    evictionTrack = ShowTunes.EvictionTrack,
                    revealSource = source,
                    revealSnapshot = Mixers.ShowSnapshot,
                    revealFinishedSnapshot = Mixers.AfterShowSnapshot,
                    TVOffImage = testCard,
                    particleEffects = TelevisionConfetti(piece),
                    tvCamera = tvCamera,
                    screen = screen,
                    screenSize = FurnitureModels.TelevisionSize,
                    messageText = words,
                    messageTextObject = message,
                    tvCanvas = caption,
                    tvCanvasObject = schedule,
                    tvCanvasAnimationAnimator = schedule.Require<Animator>(),
                    houseName = parts.HouseName,
                    houseTierImage = parts.Tier,
                    houseTierImageSprites = StudioArt.Tiers,
                    housemateProfileImageIcon = parts.Housemate,
                    housemateLog = parts.Log,
                    eventsImage = parts.EventIcon,
                    eventsNoEventsSprite = Icons.Calendar.OnDisc(Theme.Violet),
                    eventsTitle = parts.EventTitle,
                    eventsDescription = parts.EventDescription,
                    eventsTime = parts.EventTime,
                }
            );
    }

    /// <summary>
    /// The announcer's words along the bottom of the house's picture, where subtitles go: in the house, at the bottom
    /// right, clear of the chat, its suggestions and the room switcher at the bottom left; in a watched house, inside the
    /// framed picture, clear of the spectators' card beside it.
    /// </summary>
    static SceneObject RevealCaption(out SceneObject message, out Label words) =>
        Overlay(
            "Reveal",
            SortOrder.Hud + 50,
            Row(
                    Emblem(Icons.Television, Theme.Main, 48),
                    Column(Eyebrow("Halvenor live"), Title("", out words).Lines(2).BestFit(18)).Spaced(2).Wide()
                )
                .As(out message)
                .Filled(Theme.Glass.WithAlpha(0.94f), radius: 22)
                .Bordered(Theme.Main.WithAlpha(0.6f), 1.5f)
                .Padded(new(24, 16))
                .Spaced(16)
                .Sized(CaptionInThePicture.Widest)
                .Pinned(Alignment.BottomRight, CaptionInThePicture.Margin, CaptionInThePicture.AboveTheBottom)
                .ClickThrough()
                .With(new CaptionInThePicture())
                .With(new WaitsForItsWords { words = words })
        );

    /// <summary>The caption's card stays out of sight while it has no words, as it has while a reveal's jingle plays.</summary>
    sealed class WaitsForItsWords : Component
    {
        public required Label words;

        CanvasGroup Group => field ??= Owner.GetOrAdd<CanvasGroup>();

        protected override void OnEnable() => OnLateUpdate();

        protected override void OnLateUpdate()
        {
            var alpha = words.Text == "" ? 0 : 1;
            if (Group.Alpha != alpha)
                Group.Alpha = alpha;
        }
    }

    /// <summary>Keeps the caption at the bottom of whatever the house camera draws, as wide as that picture allows.</summary>
    sealed class CaptionInThePicture : Component
    {
        /// <summary>Wide enough for two lines of the longest words, and narrow enough to end right of the chat's cluster.</summary>
        public const float Widest = 560;
        public const float Margin = 16;

        /// <summary>Over the bottom bar of the house, level with the chat's box above its input.</summary>
        public const float AboveTheBottom = 88;

        protected override void OnLateUpdate()
        {
            var rect = Owner.Rect;
            var picture = SimsStyleCamera.instance.OrNull()?.GetActiveCamera().Viewport ?? Rect.Unit;
            if (picture == Rect.Unit)
            {
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = new(1, 0);
                var width = Math.Min(Widest, RightOfTheChat());
                rect.AnchoredPosition = new(-Margin, AboveTheChat(width));
                rect.SetSize(Axis.Horizontal, width);
                return;
            }
            // An inset picture: the caption sits on its bottom edge, centred, a margin in from each side.
            var across = (Owner.Parent?.Rect.Width ?? 0) * picture.Width;
            rect.AnchorMin = rect.AnchorMax = new(picture.Center.X, picture.Y);
            rect.Pivot = new(0.5f, 0);
            rect.AnchoredPosition = new(0, Margin);
            rect.SetSize(Axis.Horizontal, Math.Clamp(across - 2 * Margin, 0, Widest));
        }

        /// <summary>The narrowest that the caption is made to stand right of the chat; in less room it stands above it.</summary>
        const float Narrowest = 320;

        /// <summary>
        /// How wide the caption may be and still end right of the chat down the left: its typing panel, or its box with
        /// its header and bar, however tall the player has made it. It is the widest it ever is when no chat stands there,
        /// or when the chat leaves it too little room, as a tall window's does.
        /// </summary>
        float RightOfTheChat()
        {
            var across = Owner.Parent?.Rect.Width ?? 0;
            if (across <= 0)
                return Widest;
            var unitsAPixel = across / Screen.Width;
            var chatEnds = ChatFrames()
                .Concat(ChatBoxes())
                .Select(frame => frame.OnScreen().Max.X)
                .Where(right => right < Screen.Width / 2f)
                .DefaultIfEmpty(float.NaN)
                .Max();
            var room = across - 2 * Margin - chatEnds * unitsAPixel;
            return float.IsNaN(chatEnds) || room < Narrowest ? Widest : Math.Min(Widest, room);
        }

        /// <summary>
        /// How high the caption's foot stands: over the bottom bar, or, where the chat's cluster along the bottom (its
        /// box with its header, its bar, and the rooms with their suggestions) reaches under the caption, as a tall window has it, above
        /// that cluster.
        /// </summary>
        float AboveTheChat(float width)
        {
            var across = Owner.Parent?.Rect.Width ?? 0;
            if (across <= 0)
                return AboveTheBottom;
            var unitsAPixel = across / Screen.Width;
            var from = Screen.Width - (Margin + width) / unitsAPixel;
            var above = AboveTheBottom;
            foreach (var piece in ChatCluster())
            {
                var at = piece.OnScreen();
                if (at.Max.X > from && at.Width > 0)
                    above = Math.Max(above, at.Max.Y * unitsAPixel + Margin);
            }
            return above;
        }

        // Looked for once each time the caption comes up, not every frame: a search walks the whole scene.
        SceneObject[]? chatFrames;
        SceneObject[]? chatBoxes;
        SceneObject[]? chatCluster;

        protected override void OnEnable() => (chatFrames, chatBoxes, chatCluster) = (null, null, null);

        SceneObject[] ChatViews =>
            chatFrames ??= [
                .. Scenes.FindAll<LandscapeChatView>(includeInactive: true).Select(view => view.Owner),
                .. Scenes.FindAll<PortraitChatView>(includeInactive: true).Select(view => view.Owner),
            ];

        IEnumerable<SceneObject> ChatFrames() => ChatViews.Where(frame => frame.IsActive);

        /// <summary>The small chat's box, its header and its bar.</summary>
        IEnumerable<SceneObject> ChatBoxes() =>
            (
                chatBoxes ??= [
                    .. ChatViews
                        .SelectMany(view =>
                            new[]
                            {
                                view.DepthFirst("Chat frame"),
                                view.DepthFirst("Chat chrome"),
                                view.DepthFirst("Chat bar"),
                            }
                        )
                        .OfType<SceneObject>()
                        .Distinct(),
                ]
            ).Where(piece => piece.IsActive);

        /// <summary>The chat's boxes, and the rooms with their suggestions beside them.</summary>
        IEnumerable<SceneObject> ChatCluster() =>
            ChatBoxes()
                .Concat(
                    (
                        chatCluster ??= [
                            .. ChatViews
                                .Select(view => view.DepthFirst("Rooms")?.Parent)
                                .OfType<SceneObject>()
                                .Distinct(),
                        ]
                    ).Where(piece => piece.IsActive)
                );
    }

    /// <summary>Where the news and the regular programme play, just in front of the picture.</summary>
    static SceneObject Programme() =>
        Shape
            .Quad(FurnitureModels.TelevisionSize.X, FurnitureModels.TelevisionSize.Y)
            .ToObject("Programme", new(Shader.Unlit))
            .At(0, 0, 0.05f)
            .With(new VideoPlayer());
}
