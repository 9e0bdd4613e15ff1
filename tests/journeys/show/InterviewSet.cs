using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>What the interview's camera sees of the furniture round the armchair, as it swings.</summary>
static class InterviewSet
{
    /// <summary>
    /// Over a few seconds of the camera's swing, neither the lamp nor the palm may show behind the sitter's head, nor the
    /// palm behind the side table, as the picture shows them: boxes round each, taken to the screen.
    /// </summary>
    public static void ExpectTheFurnitureClearOfTheSitter(float seconds = 6)
    {
        var set = QuizPopoup.Instance.CharacterBackgroundScenery!.Find(
            $"{InterviewStudio.ExtendedName}/{InterviewStudio.SetName}"
        )!;
        Rect Seen(string piece) => OnScreen(set.Find(piece)!.Require<Renderer>().Bounds);
        for (var elapsed = 0f; elapsed < seconds; elapsed += 0.5f)
        {
            var head = OnScreen(HeadBox(CharacterSetupController.instance.Avatar));
            var (lamp, palm, table) = (
                Seen(InterviewStudio.LampName),
                Seen(InterviewStudio.PalmName),
                Seen(InterviewStudio.TableName)
            );
            Expect(!lamp.Overlaps(head), $"the lamp {lamp} clear of the sitter's head {head}");
            Expect(!palm.Overlaps(head), $"the palm {palm} clear of the sitter's head {head}");
            Expect(!palm.Overlaps(table), $"the palm {palm} clear of the side table {table}");
            Linger(0.5f);
        }
    }

    /// <summary>
    /// The sitter's hips stay just over the armchair's seat, which stands off the mark that the avatar stood on, and
    /// the chair's seat has been fitted to the sitter so that the feet are on the studio's floor.
    /// </summary>
    public static void ExpectTheSitterInTheChair()
    {
        var studio = QuizPopoup.Instance.CharacterBackgroundScenery!;
        var seat = studio.Find(
            $"{InterviewStudio.ExtendedName}/{InterviewStudio.ChairName}/{InterviewStudio.SeatName}"
        )!;
        var avatar = CharacterSetupController.instance.Avatar;
        for (var look = 0; look < 4; look++)
        {
            var hips = avatar.Skeleton[Bone.Hips].Position;
            var wanted = seat.Position + seat.Up * InterviewStudio.HipsAboveSeat;
            Expect(Vector3.Distance(hips, wanted) < 0.02f, $"the sitter's hips {hips} on the seat at {wanted}");
            var feet = MathF.Min(avatar.Skeleton[Bone.LeftFoot].Position.Y, avatar.Skeleton[Bone.RightFoot].Position.Y);
            Expect(
                MathF.Abs(feet - studio.Position.Y - 0.08f) < 0.08f,
                $"the sitter's feet at {feet} on the floor at {studio.Position.Y}"
            );
            Linger(0.5f);
        }
    }

    /// <summary>Out of the studio, the avatar is back on its own mark.</summary>
    public static void ExpectTheAvatarBackOnItsMark()
    {
        var place = CharacterSetupController.instance.Avatar.Owner.LocalPosition;
        Expect(
            Vector3.Distance(place, CharacterStage.AvatarPlace) < 0.001f,
            $"the avatar back on its mark at {CharacterStage.AvatarPlace}, not {place}"
        );
    }

    /// <summary>A box round the head and its hair.</summary>
    static Bounds HeadBox(DynamicAvatar avatar) =>
        new(avatar.Skeleton[Bone.HeadAdjust].Position + new Vector3(0, 0.1f, 0), new(0.3f, 0.34f, 0.3f));

    /// <summary>Where a box lands in the picture, in the viewport's units; off to the side if it is behind the lens.</summary>
    static Rect OnScreen(Bounds box)
    {
        var camera = MouseOrbit.Instance.MainCamera;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var seen = camera.WorldToViewportPoint(point);
            if (seen.Z <= 0)
                return new(-10, -10, 0, 0);
            (min, max) = (Vector2.Min(min, new(seen.X, seen.Y)), Vector2.Max(max, new(seen.X, seen.Y)));
        }
        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
