using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureTemplates
{
    (PieceKind, Func<PieceKind, SceneObject>)[] Machines =>
        [
            (PieceKinds.Television, Television),
            (PieceKinds.QuizMachine, QuizMachine),
            (PieceKinds.ArcadeMachine, ArcadeMachine),
            (PieceKinds.Radio, Radio),
            (PieceKinds.Jukebox, Jukebox),
            (PieceKinds.PowerPodium, PowerPodium),
            (PieceKinds.PhotoBooth, kind => Machine(kind, models.PhotoBooth, markerHeight: 1.7f)),
            (PieceKinds.HouseRules, kind => Machine(kind, models.HouseRules, markerHeight: 1)),
        ];

    /// <summary>Its child "Screen" is at the middle of a picture of <see cref="FurnitureModels.TelevisionSize"/>, facing +z.</summary>
    static partial void AddTelevisionBehaviour(SceneObject piece);

    /// <summary>What the games put on the TV, over the picture of its child "Screen".</summary>
    static partial void AddGameScreen(SceneObject piece);

    static partial void AddQuizBehaviour(SceneObject piece);

    /// <summary>Its child "Screen" is at the middle of a picture 0.7 m by 0.52 m, facing +z.</summary>
    static partial void AddArcadeBehaviour(SceneObject piece);

    static partial void AddRadioBehaviour(SceneObject piece);

    static partial void AddPowerBehaviour(SceneObject piece);

    /// <summary>A piece that is used standing up, with its marker floating in front of it.</summary>
    SceneObject Machine(PieceKind kind, Func<Shape> model, float markerHeight)
    {
        var piece = Piece(kind, model, out var item);
        item.hotspotTransform?.At(0, markerHeight, kind.Footprint.Y / 2 + 0.3f);
        return WithSeat(piece, kind, kind.Approach, yaw: 180);
    }

    SceneObject Television(PieceKind kind)
    {
        var television = Piece(kind, models.Television, out _)
            .Tagged(Tutorials.TelevisionTag)
            .Holding(
                new SceneObject("Screen")
                    .At(FurnitureModels.TelevisionScreen)
                    .Holding(
                        Part("Test Card", models.TestCard),
                        // Over the schedule show, which rests in between: while the studio is on air, it has the screen.
                        StudioFeed.Screen(FurnitureModels.TelevisionSize).At(0, 0, 0.045f)
                    )
            );
        AddTelevisionBehaviour(television);
        AddGameScreen(television);
        return television;
    }

    SceneObject QuizMachine(PieceKind kind)
    {
        var machine = Machine(kind, models.QuizMachine, markerHeight: 2.4f);
        machine.Require<FurnitureItem>().seatType = FurnitureItem.SeatType.booth;
        AddQuizBehaviour(machine);
        return machine;
    }

    SceneObject ArcadeMachine(PieceKind kind)
    {
        var machine = Machine(kind, models.ArcadeMachine, markerHeight: 2.4f)
            .Holding(new SceneObject("Screen").At(FurnitureModels.ArcadeScreen + Vector3.Forward * 0.015f));
        machine.Require<FurnitureItem>().seatType = FurnitureItem.SeatType.booth;
        AddArcadeBehaviour(machine);
        return machine;
    }

    SceneObject Radio(PieceKind kind)
    {
        // The set on top is what a player taps, and it hands the tap to whatever the dresser has been made to do.
        var proxy = new InteractionProxy();
        var radio = Machine(kind, models.Dresser, markerHeight: 1.9f)
            .With(new Animator(FurnitureClips.Speaker("Wireless")))
            .Holding(
                Part("Wireless", models.Radio)
                    .At(0, 0.89f, 0)
                    .With(new BoxCollider(new Vector3(0.9f, 0.6f, 0.3f), new(0, 0.26f, 0)))
                    .With(proxy)
            );
        AddRadioBehaviour(radio);
        proxy.Init(radio.Components.OfType<IInteractable>().FirstOrDefault());
        return radio;
    }

    SceneObject Jukebox(PieceKind kind)
    {
        var tubes = Part("Tubes", models.JukeboxTubes);
        return Machine(kind, models.Jukebox, markerHeight: 2.2f)
            .Tagged("JukeBox")
            .With(new Animator(FurnitureClips.Speaker("")))
            .Holding(
                tubes.With(
                    new JukeBoxAnimator
                    {
                        materialToAnimate = tubes.Require<Renderer>().Material,
                        StartColor = Color.Black,
                        EndColor = decor.Palette.Lamplight.Darker(0.6f),
                    }
                )
            );
    }

    SceneObject PowerPodium(PieceKind kind)
    {
        var podium = Machine(kind, models.PowerPodium, markerHeight: 1.1f)
            .Holding(
                Part("Star", models.PowerStar)
                    .At(0, 1.48f, 0)
                    .With(new RotatorAutomatic { rotationDir = new(0, 60, 0) })
            );
        AddPowerBehaviour(podium);
        return podium;
    }
}
