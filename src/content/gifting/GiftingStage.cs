using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>
/// The stage where received gifts are opened: a round podium under spotlights, from which each gift rises, and a card
/// at the right that names the gift, its sender and their message.
/// </summary>
sealed class GiftingStage : IContentPack
{
    const string Bundle = "gifting";
    const string StageTemplate = "Gifting";
    const float PodiumTop = 0.28f;

    static readonly Vector3 Place = new(0, -90, 0);
    static readonly Color Plum = Color.Hex(0x2A1E6E);
    static readonly Color Satin = Color.Hex(0x3B2C93);
    static readonly Ambience Fill = new(Color.Hex(0xB4AACF), Color.Hex(0x8A6AA8));

    static GiftingController Stage => GiftingController.Instance!;

    public void Register(ContentLibrary library) => library.Bundle(Bundle).Template(StageTemplate, Build);

    static SceneObject Build()
    {
        var layer = Layers.Mask(GameLayers.Gifting);
        var mannequin = People.Avatar("Mannequin", out var avatar).At(0, -100, 0);
        var holder = new SceneObject("Item holder")
            .At(0, -3, 0)
            .Holding(
                mannequin,
                MoneyCase().Inactive().As(out var money),
                PowerCase().Inactive().As(out var powers),
                BigToken().Inactive().As(out var token)
            );
        // The holder slides through the podium's top, which is where every gift stands.
        var podium = new SceneObject("Podium").At(0, PodiumTop, 0).Holding(holder).Inactive();
        var (camera, dolly, track) = Cameras(layer);
        var set = new SceneObject("Gifting set")
            .At(Place)
            .Holding(
                Scenery().ToObject("Scenery"),
                podium,
                track,
                ShowAdverts.Placements().At(2.2f, 2.55f, -3.4f).Turned(yaw: -18)
            )
            .OnLayer(GameLayers.Gifting)
            .Inactive();

        var details = Details(out var next);
        var screen = Overlay("Gifting stage", SortOrder.Sheets + 40, details.Root).Grouped(out var group);
        (group.Interactable, group.BlocksPointer) = (false, false);
        return new SceneObject("Gifting")
            .Holding(set, camera.Owner.Inactive(), screen)
            .With(
                new GiftingController
                {
                    giftingCamera = camera.Owner,
                    gifting3D = set,
                    itemPodium = podium,
                    itemRotator = holder,
                    mannequinAvatar = avatar,
                    moneyCase = money,
                    podiumCase = powers,
                    tokenItem = token,
                    detailsParent = details.Card,
                    giftingUI = group,
                    autoDolly = dolly,
                    animator = details.Showing,
                    buttonText = next,
                    moneySprite = KitArt.Coin,
                    emoteSprite = Icons.Dance.OnDisc(Theme.Live),
                    tokenSprite = Icons.Token.OnDisc(Theme.Gold),
                    immunitySprite = Icons.Shield.OnDisc(Theme.Main),
                    doOverSprite = Icons.Undo.OnDisc(Theme.Live),
                    furnitureSprite = Icons.Bed.OnDisc(Theme.Sky),
                    defaultPantie = Underwear("Briefs"),
                    defaultbra = Underwear("Bralette"),
                    defaultUnderwear = Underwear("Boxers"),
                }
            );
    }

    static MorfaTextRecipe Underwear(string name) =>
        WardrobeRecipes.System.GetRecipe(name) ?? throw new InvalidOperationException($"No recipe \"{name}\".");

    static (Camera Camera, AutoDolly Dolly, SceneObject Track) Cameras(int layer)
    {
        var key = new Light(LightType.Directional)
        {
            Color = Color.Hex(0xFFF1DE),
            Intensity = 1.1f,
            CastsShadows = true,
            CullingMask = layer,
        };
        var rim = new Light(LightType.Directional)
        {
            Color = Theme.Main.Lighter(0.3f),
            Intensity = 0.6f,
            CullingMask = layer,
        };
        var camera = new Camera
        {
            Depth = 6,
            CullingMask = layer,
            Background = Theme.BackdropTop,
            FieldOfView = 34,
            Near = 0.2f,
            Far = 60,
            ShadowDistance = 10,
            Ambience = Fill,
            OwnLights = [key, rim],
        };
        var brain = new CameraBrain { BlendStyle = BlendStyle.Cut };
        new SceneObject("Gifting camera")
            .Holding(
                new SceneObject("Key light").Turned(35, 200).With(key),
                new SceneObject("Rim light").Turned(20, 20).With(rim)
            )
            .With(camera)
            .With(brain);

        var focus = new SceneObject("Focus").At(-0.85f, 1.05f, 0);
        var path = new CameraPath(new(0.8f, 2.6f, 7.4f), new(-0.45f, 1.55f, 5.6f));
        var view = new SceneObject("Dolly")
            .With(
                new VirtualCamera
                {
                    Priority = 20,
                    FieldOfView = 34,
                    LookAt = focus,
                    Dolly = new Dolly(path),
                }
            )
            .Add(new AutoDolly { brain = brain, Enabled = false });
        var track = new SceneObject("Track").Holding(focus, view.Owner).With(path);
        return (camera, view, track);
    }

    static Shape Scenery() =>
        Shape.Group(
            Shape.Disc(9, 48).Painted(Plum).Glossy(0.4f),
            Hoop(2.1f, 0.03f, Theme.Live, 48).Glowing().At(0, 0.01f, 0),
            Hoop(2.6f, 0.02f, Theme.Main, 48).Glowing().At(0, 0.01f, 0),
            Drum(1.2f, PodiumTop - 0.04f, Satin, 0.04f, 40).Glossy(),
            Drum(1.25f, 0.04f, Theme.Gold, 0.01f, 40).Glossy().At(0, PodiumTop - 0.04f, 0),
            Shape.Repeat(9, Curtain),
            Shape.Repeat(14, Bulb)
        );

    /// <summary>Folds of a curtain behind the podium, lit from below.</summary>
    static Shape Curtain(int index)
    {
        var tint = index % 2 == 0 ? Theme.Main.Darker(0.45f) : Theme.Main.Darker(0.6f);
        return Block(0.9f, 6, 0.25f, tint, 0.1f).At(0, 0, -4.5f).Turned(yaw: (index - 4) * 9);
    }

    static Shape Bulb(int index) =>
        Ball(0.08f, Theme.Gold.Lighter(0.4f)).Glowing().At(0, 3.2f, -4.1f).Turned(yaw: (index - 6.5f) * 6.2f);

    static SceneObject MoneyCase() =>
        Shape
            .Group(
                Block(0.9f, 0.34f, 0.55f, Color.Hex(0x1C1640), 0.05f),
                Block(0.86f, 0.06f, 0.5f, Theme.Gold.Darker(0.2f), 0.02f).At(0, 0.3f, 0),
                Block(0.9f, 0.55f, 0.06f, Color.Hex(0x1C1640), 0.04f).At(0, 0.34f, -0.27f).Turned(pitch: -12),
                Shape.Repeat(5, i => Coins(i).At(-0.3f + 0.15f * i, 0.34f, 0.02f * (i % 2))),
                Bar(new(-0.2f, 0.34f, 0.28f), new(0.2f, 0.34f, 0.28f), 0.025f, Theme.Gold).Glossy()
            )
            .ToObject("Money case")
            .With(new RotatorAutomatic { rotationDir = new(0, 25, 0) });

    static Shape Coins(int index) =>
        Shape
            .Repeat(3 + index % 3, level => Drum(0.065f, 0.025f, Theme.Gold, 0.008f, 16).At(0, 0.027f * level, 0))
            .Glossy();

    /// <summary>A trophy of a power: a glowing orb in gold rings over a pedestal.</summary>
    static SceneObject PowerCase() =>
        Shape
            .Group(
                Drum(0.36f, 0.1f, Theme.Gold, 0.02f, 32).Glossy(),
                Taper(0.2f, 0.08f, 0.55f, Satin.Lighter(0.2f), 24).At(0, 0.1f, 0).Glossy(),
                Drum(0.16f, 0.05f, Theme.Gold, 0.01f, 24).At(0, 0.63f, 0).Glossy(),
                Ball(0.2f, Theme.Main).Glowing(0.7f).At(0, 0.9f, 0),
                Hoop(0.3f, 0.018f, Theme.Gold, 32).Turned(pitch: 70).At(0, 0.9f, 0).Glossy(),
                Hoop(0.3f, 0.018f, Theme.Live, 32).Turned(pitch: 70, yaw: 90).At(0, 0.9f, 0).Glowing(0.5f)
            )
            .ToObject("Power case")
            .With(new RotatorAutomatic { rotationDir = new(0, 30, 0) });

    static SceneObject BigToken() =>
        Shape
            .Group(
                Block(0.8f, 0.5f, 0.06f, Theme.Gold, 0.04f).Glossy(),
                Block(0.6f, 0.32f, 0.07f, Theme.Gold.Darker(0.25f), 0.03f),
                Ball(0.07f, Theme.Main).Glowing(0.6f).At(0, 0, 0.03f)
            )
            .At(0, 0.55f, 0)
            .ToObject("Token")
            .With(new RotatorAutomatic { rotationDir = new(0, 40, 0) });

    static (SceneObject Root, SceneObject Card, UIItem Showing) Details(out Label next)
    {
        var card = Column(
                Heading("", out var title).Rich().Named("Title"),
                Row(
                        Area(
                                "ItemImage",
                                Panel(Theme.Raised, Icon(null, 64).Named("Icon")).Rounded().Named("Circle").Stretched(),
                                Icon(null, 28).Named("CategoryIcon").Pinned(Alignment.BottomRight, -4, -4).Inactive()
                            )
                            .Sized(96, 96),
                        Text("").Rich().Named("Text").Wide()
                    )
                    .Named("ItemText")
                    .Spaced(16),
                Row(
                        Area(
                                "Gifter",
                                SpritePortrait(out _, 56),
                                Area("Mask", Icon(null, 56).Named("Image").Rounded().Stretched()).Clipped()
                            )
                            .Sized(56, 56),
                        Text("").Rich().Named("Text").Wide()
                    )
                    .Named("MessageBox")
                    .Spaced(12)
                    .Padded(14)
                    .Filled(Theme.Well, 16),
                Row(
                    Button("Next", () => Stage.Next(), out var button, icon: Icons.Forward, size: ButtonSize.Large)
                        .Wide()
                )
            )
            .Named("Details")
            .Spaced(18)
            .Padded(24)
            .Filled(Theme.Card)
            .Rounded(22)
            .Bordered(Theme.Violet.WithAlpha(0.55f), 1.5f)
            .Shadowed()
            .Sized(500)
            .Pinned(Alignment.Right, Theme.Margin, 0);
        next = button.Owner.GetInChildren<Label>()!;
        var root = Area("Details panel", card).With(new UIItem { Fade = true }, out var showing).Inactive();
        return (root, card, showing);
    }
}
