/*
 * Gives a quiz machine its interaction and the three camera shots it can use. Each shot is a child
 * of the piece, so it moves and turns with the furniture.
 */
namespace Halvenor.Content;

sealed partial class FurnitureTemplates
{
    // The quiz's card covers the right of the screen, so each shot keeps the player to the left.
    static partial void AddQuizBehaviour(SceneObject piece) =>
        piece.With(
            new QuizMachineInteractable
            {
                cameras =
                [
                    QuizShot(piece, from: new(-2.3f, 1.8f, 2.6f), at: new(-0.8f, 1.25f, -0.1f)),
                    QuizShot(piece, from: new(2.4f, 1.7f, 1.7f), at: new(-0.3f, 1.25f, 1.4f)),
                    QuizShot(piece, from: new(0.9f, 2.5f, 3.4f), at: new(-0.9f, 1.2f, 0.6f)),
                ],
            }
        );

    static VirtualCamera QuizShot(SceneObject piece, Vector3 from, Vector3 at)
    {
        // The lowest possible priority keeps a new shot from outranking another camera until
        // something raises it.
        piece.Holding(
            new SceneObject("Quiz camera")
                .At(from)
                .Facing(at)
                .With(new VirtualCamera { Priority = int.MinValue, FieldOfView = 45 }, out var shot)
        );
        return shot;
    }
}
