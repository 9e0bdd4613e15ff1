/*
 * Supplies the house props and the extra interface pieces for the Oddments scene. The methods are
 * mostly iterators that build one piece, attach the component it demonstrates and yield it, so
 * nothing is built until the caller enumerates them. The props stand around a shared point far
 * below the house, while the interface pieces are spread into the cards that the other half of the
 * class lays out. Where a component needs another object, that object is built first and kept in a
 * local.
 */
using Halvenor.Catalogue;
using Halvenor.Providers;

namespace Halvenor.Content;

// The house's small moving parts and the interface's helpers that no house or screen of the game is built with.
sealed partial class Oddments
{
    /// <summary>
    /// The point the props are placed from, 50 units down. It lies 6 units along x from the pieces
    /// that the other half of the class puts at x = 0 on the same level.
    /// </summary>
    static readonly Vector3 Cellar = new(6, -50, 0);

    static IEnumerable<SceneObject> HouseOddments()
    {
        // Two states joined by one flag named Open: setting it blends to the open state in 0.1
        // seconds, clearing it blends back. The open clip shrinks the door from full scale to 0.2
        // within 0.4 seconds, so the door opens by shrinking and not by turning.
        var doorway = new AnimatorController("Door");
        var shut = doorway.State("Shut");
        var open = doorway.State(new AnimationClip("Open", 0.4f).Scale("", (0, 1), (0.4f, 0.2f)));
        shut.To(open).When("Open").Over(0.1f);
        open.To(shut).Unless("Open").Over(0.1f);
        // The collider is 2 units deep while the door is 0.1 thick, so it takes in the space
        // around the door as well as the panel.
        yield return Shape
            .Box(1, 2, 0.1f, 0.02f)
            .In(Theme.Violet)
            .ToObject("Door")
            .At(Cellar)
            .With(new Animator(doorway))
            .With(new BoxCollider(new Vector3(2, 2, 2)))
            .With(new DoorOpener());

        var disco = new AnimatorController("Disco");
        disco.State("Sequence").With(() => new LightSequence());
        // Yielded as a root of its own because the disco light circles it. The light starts one
        // unit to the side and one above, at offset (4, 1, 0) against (3, 0, 0), and that gap sets
        // the size of its circle.
        var post = new SceneObject("Lamp post").At(Cellar + new Vector3(3, 0, 0));
        yield return post;
        yield return Shape
            .Box(0.2f, 0.2f, 0.2f, 0.05f)
            .In(Theme.Gold)
            .ToObject("Disco light")
            .At(Cellar + new Vector3(4, 1, 0))
            .With(new Animator(disco))
            .With(new RotateAroundPoint { target = post })
            .With(new LightFlasherAutomatic { minScale = new(0.5f) })
            .Holding(new SceneObject("Beam target").With(new LightTarget { speed = 0.01f }));

        // Kept in a local so that its MeshRenderer can be fetched and given to the component that
        // is then attached to the same object.
        var lamp = Shape
            .Box(0.3f, 0.3f, 0.3f, 0.05f)
            .In(Theme.Live)
            .ToObject("Baked lamp")
            .At(Cellar + new Vector3(0, 0, 3));
        yield return lamp.With(new LightIndexApplier { target = lamp.Get<MeshRenderer>(), lightmapIndex = 1 });

        // The five balloons start inactive, leaving it to the activator to choose which ones show.
        // They stand 0.4 apart, from x = 0 to x = 1.6.
        yield return new SceneObject("Balloons")
            .At(Cellar + new Vector3(-3, 0, 0))
            .With(new RandomChildActivator { amountMin = 1, amountMax = 3 })
            .Holding(
                Enumerable
                    .Range(0, 5)
                    .Select(i =>
                        Shape
                            .Box(0.3f, 0.3f, 0.3f, 0.15f)
                            .In(Theme.Main)
                            .ToObject($"Balloon {i}")
                            .At(i * 0.4f, 1, 0)
                            .Inactive()
                    )
            );

        // The order of the children matters: Holding runs before the arguments of With are
        // evaluated, so index 0 is Sitting and index 1 is Standing. The cushion is added
        // afterwards and does not shift them.
        var seat = new SceneObject("Stool").At(Cellar + new Vector3(0, 0, -3));
        yield return seat.Holding(
                new SceneObject("Sitting").At(0, 0.45f, 0),
                new SceneObject("Standing").At(0, 0, 0.6f)
            )
            .With(new BasicSeat { sittingTransform = seat.Children[0], standingTransform = seat.Children[1] })
            .Holding(
                new SceneObject("Cushion").With(new BoxCollider(new Vector3(0.4f))).With(new InteractionChildProxy())
            );

        var billboard = Shape
            .Quad(1.6f, 0.9f)
            .ToObject("Billboard", new(Shader.Unlit))
            .At(Cellar + new Vector3(0, 2, -6));
        // Add returns the advert component, which is kept because the guard at the end of this
        // method controls it from a separate object.
        var advert = billboard.Add(
            new ChannelAdvert { ChannelName = AdvertPlacements.Billboard, Surface = billboard.Require<MeshRenderer>() }
        );
        yield return billboard;
        // Lays again the floor that the house already has, for as long as the scene is open.
        if (Navigation.Mesh is { } floor)
            yield return new SceneObject("Floor keeper").With(new NavMeshApplier { navData = floor });
        yield return new SceneObject("Billboard guard").With(new AnzuAd2DQuadHelper { anzuAdToBeControlled = advert });
    }

    /// <summary>
    /// Hands the mover back to the caller, since the card it should move to is built later than
    /// this caption.
    /// </summary>
    static SceneObject MovedWhenWide(out ParentByResolution mover) =>
        Caption("Moved to the next card when wide").With(mover = new ParentByResolution());

    static IEnumerable<SceneObject> MoreInterfacePieces()
    {
        yield return Caption("Shown in a tall window")
            .With(new OrientationDependentActivation { ShowInPortrait = true });
        yield return Caption("Shown to a spectator").With(new SpectateActivation { showInSpectatorMode = true });
        yield return Caption("Invites", out var invites)
            .With(new InvitesCounter { inviteText = invites })
            .With(new StubsNumber());
        yield return Caption("Terms").With(new TermsAndConditionsText());
        // The inner area has a clear image and a button of its own, so it adds a surface for the
        // pointer without changing how the outer button looks.
        yield return Button("Wide press", null, Tone.Quiet, size: ButtonSize.Small)
            .Holding(
                Area("Wider area")
                    .With(new Image { Color = Color.Clear })
                    .With(new Button())
                    .With(new ButtonAreaExpander())
            );
        yield return Area("Shine")
            .Sized(120, 12)
            .With(new Image { Color = Theme.Gold })
            .With(new ShineEffectSetter { shineEffectValue = 0.5f });
        yield return new SceneObject("Outside the mask")
            .With(new InvertedMaskImage { Color = Theme.Live })
            .Sized(120, 12);
        yield return Area("Lifted", Area("Box", Caption("Lifted over its box"))).With(new RemoveText()).Sized(200, 20);
        yield return Scroll("Strip", Row(Caption("One"), Caption("Two"), Caption("Three")))
            .With(new ScrollToLeftOnStartup())
            .Sized(200, 30);
        yield return Area("Wheel").With(new ColorWheelUIItem()).Sized(10, 10);
    }

    static IEnumerable<SceneObject> PiecesThatFollowThePlayer()
    {
        // As captures the area after its two captions are in place, so the component can take them
        // by position: index 0 for a man, index 1 for a woman.
        yield return Area("By the avatar's race", Caption("For a man"), Caption("For a woman"))
            .Sized(200, 20)
            .As(out var byRace)
            .With(new UIRaceDependentItem { male = byRace.Children[0], female = byRace.Children[1] });
        yield return Area("Gender picture")
            .Sized(24, 24)
            .With(new Image(), out var picture)
            .With(
                new ImageChangerGender
                {
                    ImageToChange = picture,
                    MaleSprite = Icons.Person.OnDisc(Theme.Sky),
                    FemaleSprite = Icons.Person.OnDisc(Theme.Live),
                }
            );
        // One component is both the target of the button's action and attached to that button.
        var previews = new TierPreviews();
        yield return Button("Tier preview", () => previews.ShowUnavailable(), Tone.Quiet, size: ButtonSize.Small)
            .With(previews);
        // The dock comes before the caption that moves into it. The slot is given by name, so
        // renaming the area Slot means changing targetTransform as well.
        yield return Area("Dock", Area("Slot").Sized(200, 20)).Sized(200, 20).As(out var dock);
        yield return Caption("Moved into its slot").With(new Reparenter { target = dock, targetTransform = "Slot" });
    }
}
