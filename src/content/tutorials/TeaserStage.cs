using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The teaser's camera, music and interface.</summary>
static class TeaserStage
{
    static TeaserManager Teaser => TeaserManager.instance;

    public static SceneObject Build(Template avatar)
    {
        List<int> nominees = [];
        var camera = new Camera
        {
            Depth = 3,
            FieldOfView = 42,
            CullingMask = GameLayers.HouseView,
        };
        var set = new SceneObject("Set").Inactive().Holding(new SceneObject("Teaser camera").With(camera));
        var music = new AudioSource(Soundtrack.Teaser) { Loops = true, Output = Mixers.ShowMusic };
        var nomination = new UIItem { isPopup = true };
        var canvas = Overlay(
            "Teaser screen",
            SortOrder.Tutorial - 10,
            Area("Next").Filled(Color.Clear, 0).With(new PointerTrigger { Clicked = () => Teaser.NextButtonPress() }),
            Letterbox(out var caption, out var hint),
            NominationPanel(nominees).With(nomination).Inactive(),
            Area("Black-out").Filled(Color.Black, 0).With(new UIItem { Fade = true }, out var blackOut)
        );
        return new SceneObject("Teaser")
            .With(music)
            .Holding(set, canvas.Inactive())
            .With(
                new TeaserManager
                {
                    teaserCamera = camera,
                    teaserAudioSource = music,
                    teaserSnapShot = Mixers.ShowSnapshot,
                    teaserFinishedSnapshot = Mixers.AfterShowSnapshot,
                    PlayerPrefab = avatar,
                    furnitureTextAsset = FurnitureLayout.ToJson(
                        HouseTheme.All.First(theme => theme.Bundle == "house2")
                    ),
                    teaserSteps = new TeaserScript(camera, set, nominees).Steps,
                    teaserCanvas = canvas.Require<Canvas>(),
                    blackOutScreen = blackOut,
                    teaserNominationUIItem = nomination,
                    teaserText = caption,
                    continueImage = hint,
                    playableDirectorsParentObject = set,
                }
            );
    }

    static SceneObject Letterbox(out Label caption, out SceneObject hint) =>
        Area(
            "Letterbox",
            Row(Badge("LIVE", Tone.Danger, Icons.Live), Eyebrow("This season on Halvenor"))
                .Padded(new(40, 0))
                .Filled(Theme.BackdropBottom, 0)
                .Docked(Alignment.Top, 56)
                .ClickThrough(),
            Row(
                    Title("", out caption).FontSize(26).OneLine().BestFit(18).Wide(),
                    Button("Continue", () => Teaser.NextButtonPress(), icon: Icons.Forward)
                        .With(new PopIn())
                        .As(out hint)
                )
                .Padded(new(40, 0))
                .Filled(Theme.BackdropBottom, 0)
                .Tuned<Image>(bar => bar.BlocksPointer = false)
                .Docked(Alignment.Bottom, 104)
        );

    static SceneObject NominationPanel(List<int> nominees) =>
        Area(
            "Nomination",
            Card(
                    "Contents",
                    Title("Nominate two housemates"),
                    Row(
                        TeaserScript.Housemates.Select(housemate => Candidate(housemate.Slot, housemate.Name, nominees))
                    )
                )
                .Centered()
                .Rounded(22)
                .Bordered(Theme.Danger, 2)
                .Pinned(Alignment.Bottom, y: 28)
        );

    static SceneObject Candidate(int slot, string name, List<int> nominees)
    {
        var card = Column(Portrait(out var face, 96), Text(name).Bold())
            .Named(name)
            .Spaced(Theme.Gap)
            .Padded(12)
            .Centered()
            .Filled(Theme.Raised)
            .Holding(Badge("NOMINATED", Tone.Danger).Pinned(Alignment.Top, y: -10).As(out var mark))
            .Clickable(null, out var button);
        return card.With(new CandidateCard(slot, face, mark, button, nominees));
    }

    sealed class CandidateCard(int slot, RawImage face, SceneObject mark, Button button, List<int> nominees) : Component
    {
        protected override void OnCreate() => button.Clicked = Nominate;

        protected override void OnEnable()
        {
            nominees.Clear();
            mark.SetActive(false);
            face.Texture = Portraits.Posed(Teaser.playersInLocalWorld[slot]!.GetCharacterStringFromAvatar(), slot);
        }

        void Nominate()
        {
            if (nominees.Contains(slot))
                return;
            nominees.Add(slot);
            mark.SetActive(true);
            Teaser.NominateButtonPress();
        }
    }
}
