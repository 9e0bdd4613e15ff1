/*
 * Builds the 3D set and the card on which received gifts are shown, and registers them as one
 * template. Build makes the gift stands, cameras, scenery and details card, then passes the
 * references to a GiftingController, which runs the stage from there. The set and its camera start
 * inactive, and the gift holder waits below the podium. Camera, lights and set share the Gifting
 * layer, and PodiumTop ties the modelled podium to the spot where gifts stand. Reshape moves the
 * camera's focus, the sponsors and the card together when the window changes between wide and
 * upright.
 */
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
    /// <summary>
    /// Used by both Build and Scenery: a drum 0.24 high under a 0.04 cap ends at 0.28, the height
    /// of the podium object. Change it here and the two stay level.
    /// </summary>
    const float PodiumTop = 0.28f;
    const float WideCardWidth = 500;
    /// <summary>
    /// Leaves 40 of the 720 units that an upright window is across.
    /// </summary>
    const float UprightCardWidth = 680;

    // Where the camera looks: left of the podium in a wide window, leaving the right for the card; on the podium,
    // a little under the gift, in a tall one, so that the gift stands above the card.
    static readonly Vector3 WideFocus = new(-0.85f, 1.05f, 0);
    /// <summary>
    /// The camera aims at this point, so lowering it raises the podium in the picture.
    /// </summary>
    static readonly Vector3 UprightFocus = new(0, 0.3f, 0);

    /// <summary>
    /// The whole set stands 90 units under the origin, and positions inside it are relative to this
    /// point.
    /// </summary>
    static readonly Vector3 Place = new(0, -90, 0);
    static readonly Color Satin = Color.Hex(0x3B2C93);
    static readonly Ambience Fill = new(Color.Hex(0xE6DEF8), Color.Hex(0xB99AD8));

    /// <summary>
    /// Read when Next is pressed, not when the card is built, so the controller need not exist yet
    /// during Build.
    /// </summary>
    static GiftingController Stage => GiftingController.Instance!;

    public void Register(ContentLibrary library) => library.Bundle(Bundle).Template(StageTemplate, Build);

    static SceneObject Build()
    {
        // One mask for the camera and both lights, matching the layer put on the set below. If
        // they differed, the stage would be unseen or unlit.
        var layer = Layers.Mask(GameLayers.Gifting);
        // The mannequin stays active, unlike the three cases beside it. Hanging 100 units below
        // its holder puts it past the camera's far plane, which is 60 away.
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
        // The track goes into the set, so focus and dolly share its coordinates. The camera stays
        // outside as the set's sibling, and therefore has to be made inactive by itself.
        var (camera, dolly, track, focus) = Cameras(layer);
        // Kept in a local because Reshape moves it.
        var sponsors = ShowAdverts.Placements();
        var set = new SceneObject("Gifting set")
            .At(Place)
            .Holding(Scenery().ToObject("Scenery"), podium, track, sponsors)
            .OnLayer(GameLayers.Gifting)
            .Inactive();

        // The label inside the Next button comes out separately, for the controller to change its
        // wording.
        var details = Details(out var next);
        // Held upright, the window is too narrow for the gift and the card side by side: the camera looks straight at the
        // podium, which stands whole in the upper part, and the card spans the window's width under it.
        // The sponsors hang high at the back and to the right in a wide window; upright, where the picture is narrower
        // and its top comes lower down the curtain, they hang lower, nearer the middle, still over the gift.
        void Reshape(bool isUpright)
        {
            // Both shapes set the position and the turn in full, the yaw of 0 included, so that
            // switching back and forth leaves nothing behind from the other layout.
            focus.At(isUpright ? UprightFocus : WideFocus);
            if (isUpright)
                sponsors.At(0.65f, 1.75f, -3.6f).Turned(yaw: 0);
            else
                sponsors.At(2.2f, 2.55f, -3.4f).Turned(yaw: -18);
            if (isUpright)
                details.Card.Sized(UprightCardWidth).Pinned(Alignment.Bottom, 0, Theme.Margin);
            else
                details.Card.Sized(WideCardWidth).Pinned(Alignment.Right, Theme.Margin, 0);
        }
        // This overlay is active from the start, unlike the set and the camera. Its group
        // therefore begins with input and pointer blocking off, or it could catch clicks meant for
        // whatever lies beneath.
        var screen = Overlay("Gifting stage", SortOrder.Sheets + 40, details.Root)
            .Grouped(out var group)
            .With(new UprightScaling { ShapeChanged = Reshape });
        (group.Interactable, group.BlocksPointer) = (false, false);
        // The controller receives the card as detailsParent but the UIItem of the panel around it
        // as animator, so fading acts on the whole panel while the contents are found in the card.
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

    /// <summary>
    /// A missing recipe stops Build with its name in the message, rather than leaving a null on the
    /// controller to fail when a gift is shown.
    /// </summary>
    static MorfaTextRecipe Underwear(string name) =>
        WardrobeRecipes.System.GetRecipe(name) ?? throw new InvalidOperationException($"No recipe \"{name}\".");

    /// <summary>
    /// Makes the real camera with its lights, and the virtual camera that steers it along a path.
    /// The focus is returned so that Reshape can move it, and the track so that the set can hold
    /// it.
    /// </summary>
    static (Camera Camera, AutoDolly Dolly, SceneObject Track, SceneObject Focus) Cameras(int layer)
    {
        var key = new Light(LightType.Directional)
        {
            Color = Color.Hex(0xFFF1DE),
            Intensity = 1.3f,
            CastsShadows = true,
            CullingMask = layer,
        };
        // Turned 180 degrees from the key light, yaw 20 against 200, so it lights the edges from
        // the opposite side. It casts no shadows of its own.
        var rim = new Light(LightType.Directional)
        {
            Color = Theme.Main.Lighter(0.3f),
            Intensity = 0.6f,
            CullingMask = layer,
        };
        // The dolly path starts about 7.8 units from the podium's top, so the shadow distance of
        // 10 covers the podium all along the way. The field of view matches the virtual camera's.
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
        // With a cut the picture jumps straight to the virtual camera instead of drifting there
        // from an earlier view.
        var brain = new CameraBrain { BlendStyle = BlendStyle.Cut };
        new SceneObject("Gifting camera")
            .Holding(
                new SceneObject("Key light").Turned(35, 200).With(key),
                new SceneObject("Rim light").Turned(20, 20).With(rim)
            )
            .With(camera)
            .With(brain);

        // The virtual camera follows this object, not a fixed point, so moving it is enough to
        // re-aim. It starts at the wide focus until Reshape runs.
        var focus = new SceneObject("Focus").At(WideFocus);
        // The move goes from high, far and right to lower, nearer and slightly left: height 2.6 to
        // 1.55, distance 7.4 to 5.6.
        var path = new CameraPath(new(0.8f, 2.6f, 7.4f), new(-0.45f, 1.55f, 5.6f));
        // Add returns the AutoDolly, so view is that component and its scene object is view.Owner.
        // It starts disabled, and the controller is given it as autoDolly.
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
        return (camera, view, track, focus);
    }

    /// <summary>
    /// Floor, rings, podium, curtain and bulbs form one still shape. The gold cap is 0.05 wider in
    /// radius than the drum beneath it, which gives the podium a lip.
    /// </summary>
    static Shape Scenery() =>
        Shape.Group(
            Shape.Disc(9, 48).Painted(Satin.Lighter(0.2f)).Glossy(0.4f),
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
        // Turning after the move swings the panel round the podium's axis. The nine stand from -36
        // to 36 degrees, about 0.7 apart along the arc, so panels 0.9 wide overlap without gaps,
        // and the two shades tell the folds apart.
        var tint = index % 2 == 0 ? Theme.Main.Darker(0.05f) : Theme.Main.Darker(0.22f);
        return Block(0.9f, 6, 0.25f, tint, 0.1f).At(0, 0, -4.5f).Turned(yaw: (index - 4) * 9);
    }

    /// <summary>
    /// The same swing as the curtain's, on a radius of 4.1, which keeps the bulbs in front of the
    /// cloth. Subtracting 6.5 centres the fourteen: they run from -40.3 to 40.3 degrees.
    /// </summary>
    static Shape Bulb(int index) =>
        Ball(0.08f, Theme.Gold.Lighter(0.4f)).Glowing().At(0, 3.2f, -4.1f).Turned(yaw: (index - 6.5f) * 6.2f);

    /// <summary>
    /// An open treasure chest brimming with coins, banded in gold: a hollow box heaped with gold above its rim, and one
    /// lid, hinged along the back and thrown open behind it.
    /// </summary>
    static SceneObject MoneyCase()
    {
        // Outer measures; the walls are taken out of them, leaving 0.8 by 0.46 inside.
        const float Width = 0.9f,
            Height = 0.38f,
            Depth = 0.56f,
            Wall = 0.05f;
        var wood = Theme.Violet.Darker(0.15f);
        // Strap below works this shade out again, because a static local function can use the
        // constants here but cannot capture a local variable.
        var gold = Theme.Gold.Lighter(0.15f);
        // Half a depth forward, tip, then up to the rim at the back: in this order the lid turns
        // about its rear edge.
        var lid = Shape
            .Group(
                Block(Width, 0.09f, Depth, wood, 0.04f).Glossy(0.3f),
                Shape.Repeat(
                    2,
                    i => Block(0.07f, 0.1f, Depth + 0.02f, gold, 0.02f).At(i == 0 ? -0.3f : 0.3f, -0.005f, 0)
                )
            )
            .At(0, 0, Depth / 2)
            .Turned(pitch: -115)
            .At(0, Height, -Depth / 2);
        // The straps run up the front and the back, where the open top leaves them nothing to cross.
        static Shape Strap(float x, float z) =>
            Block(0.07f, Height + 0.02f, 0.02f, Theme.Gold.Lighter(0.15f), 0.01f).At(x, -0.01f, z);
        // The side walls are shortened by two thicknesses to fit between front and back. The heap
        // is an ellipsoid 0.42 by 0.255 in half-widths, so it sinks into the walls, whose inner
        // faces are at 0.4 and 0.23, without coming out at 0.45 and 0.28. Its top is 0.205 over
        // the rim, and the seven stacks follow its curve, 0.105 lower at the ends than in the
        // middle.
        var chest = Shape
            .Group(
                Block(Width, Wall, Depth, wood, 0.02f),
                Block(Width, Height, Wall, wood, 0.02f).At(0, 0, (Depth - Wall) / 2).Glossy(0.3f),
                Block(Width, Height, Wall, wood, 0.02f).At(0, 0, -(Depth - Wall) / 2).Glossy(0.3f),
                Block(Wall, Height, Depth - 2 * Wall, wood, 0.02f).At((Width - Wall) / 2, 0, 0).Glossy(0.3f),
                Block(Wall, Height, Depth - 2 * Wall, wood, 0.02f).At(-(Width - Wall) / 2, 0, 0).Glossy(0.3f),
                Shape.Group(
                    from x in (float[])[-0.3f, 0.3f]
                    from z in (float[])[Depth / 2 + 0.005f, -Depth / 2 - 0.005f]
                    select Strap(x, z)
                ),
                Block(Width + 0.02f, 0.05f, Depth + 0.02f, gold, 0.015f).Glossy(),
                Block(0.16f, 0.14f, 0.03f, gold, 0.02f).At(0, Height - 0.19f, Depth / 2 + 0.01f).Glossy(),
                Drum(0.025f, 0.02f, Theme.Ink, 0.005f, 10).Turned(pitch: 90).At(0, Height - 0.12f, Depth / 2 + 0.035f),
                // The heap fills the box to its walls and rises over the rim.
                Ball(0.3f, gold).Scaled(1.4f, 0.75f, 0.85f).At(0, Height - 0.02f, 0).Glossy().Glowing(0.3f),
                Shape.Repeat(
                    7,
                    i =>
                        Coins(i)
                            .At(
                                -0.3f + 0.1f * i,
                                Height + 0.17f - 0.035f * MathF.Abs(i - 3),
                                0.1f * MathF.Sin(i * 2.1f)
                            )
                ),
                Shape.Repeat(5, SpilledCoin)
            )
            .ToObject("Money case");
        // The lid is a child object of the chest, so the rotator on the chest carries both round
        // together.
        return chest.Holding(lid.ToObject("Lid")).With(new RotatorAutomatic { rotationDir = new(0, 25, 0) });
    }

    /// <summary>
    /// Multiplication and remainder go left to right, so indices 0 to 6 give stacks of 1, 3, 2, 1,
    /// 3, 2 and 1 coins. Levels are 0.027 apart for coins 0.025 thick, which leaves a thin line
    /// between them.
    /// </summary>
    static Shape Coins(int index) =>
        Shape
            .Repeat(1 + index * 5 % 3, level => Drum(0.065f, 0.025f, Theme.Gold, 0.008f, 16).At(0, 0.027f * level, 0))
            .Glossy()
            .Glowing(0.3f);

    /// <summary>
    /// Five coins lean against the foot of the chest, spread from x = -0.3 to 0.3. Their z of 0.34
    /// to 0.4 keeps the centres clear of the front wall at 0.28, and the remainders vary height and
    /// distance so that they don't form a straight row.
    /// </summary>
    static Shape SpilledCoin(int index) =>
        Drum(0.065f, 0.02f, Theme.Gold.Lighter(0.1f), 0.008f, 16)
            .Turned(pitch: 60 + 8 * index, yaw: 40 * index)
            .At(-0.3f + 0.15f * index, 0.02f + 0.03f * (index % 2), 0.34f + 0.03f * (index % 3))
            .Glossy()
            .Glowing(0.15f);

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

    /// <summary>An entry ticket as tall as a child, with a glowing star on its face.</summary>
    static SceneObject BigToken()
    {
        // Each inner board is 0.02 thicker than the one around it and set 0.01 further back along
        // z, so that it stands out instead of being buried. The scaling comes before the lift; the
        // other way round, 0.45 would grow to 0.63.
        var face = Theme.Main.Darker(0.1f);
        return Shape
            .Group(
                Board(Outline.RoundedRect(0.84f, 0.52f, 0.08f), 0.07f, Theme.Gold, 0.025f).Glossy(),
                Board(Outline.RoundedRect(0.66f, 0.36f, 0.05f), 0.09f, face, 0.015f).At(0, 0, -0.01f).Glossy(0.3f),
                Board(Outline.Star(5, 0.13f, 0.055f), 0.11f, Theme.Gold.Lighter(0.2f), 0.01f)
                    .At(0, 0, -0.02f)
                    .Glowing(0.4f)
            )
            .Scaled(1.4f)
            .At(0, 0.45f, 0)
            .ToObject("Token")
            .With(new RotatorAutomatic { rotationDir = new(0, 40, 0) });
    }

    /// <summary>
    /// Returns the panel's root for the overlay, the card for resizing and the UIItem that shows
    /// the panel.
    /// </summary>
    static (SceneObject Root, SceneObject Card, UIItem Showing) Details(out Label next)
    {
        // The picture, texts and portrait are not returned, so from outside they can be reached
        // just through the card and their object names. Renaming or regrouping them can break such
        // a lookup. The size and pin given at the end are the wide layout, which Reshape replaces.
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
            .Sized(WideCardWidth)
            .Pinned(Alignment.Right, Theme.Margin, 0);
        // Button returns no label of its own here, so it is searched for among the button's
        // children, and one must be there.
        next = button.Owner.GetInChildren<Label>()!;
        // The root is what starts inactive and fades; the card inside stays active.
        var root = Area("Details panel", card).With(new UIItem { Fade = true }, out var showing).Inactive();
        return (root, card, showing);
    }
}
