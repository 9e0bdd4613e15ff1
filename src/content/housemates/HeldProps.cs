using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>What a housemate's own gestures put in their hands, a little larger than life like the chores' tools.</summary>
public static class HeldProps
{
    public static Template Glass { get; } =
        new(
            "Glass",
            () =>
                Shape
                    .Group(
                        Spun(Color.White.WithAlpha(0.9f), 12, (0, 0), (0.045f, 0), (0.05f, 0.16f), (0.046f, 0.16f)),
                        Spun(Theme.Danger.Lighter(0.2f), 12, (0, 0.012f), (0.043f, 0.012f), (0.046f, 0.11f), (0, 0.11f))
                    )
                    .Glossy()
                    .At(0, -0.08f, 0)
                    .ToObject("Glass")
                    .Tagged("Prop")
                    .With(
                        new InteractionProp
                        {
                            bonePath = "RightHand",
                            positionOffset = new(0, -0.02f, 0.07f),
                            rotationOffset = Quaternion.Euler(0, 0, 90),
                        }
                    )
        );
}
