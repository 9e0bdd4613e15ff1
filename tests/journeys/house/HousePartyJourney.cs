/*
 * Notes where the lights, mirror ball and glints of one corner stand, waits through 60 steps of
 * 0.15 s, about nine seconds, and then compares. Movement is judged from the first and last
 * positions, while the footlights and the animator are sampled at each step, since their changes
 * could be missed by a single look at the end. The balloons do not move and are counted once.
 */
namespace Halvenor.Journeys;

/// <summary>The party corner by the dance floor: its lights keep changing, and its balloons differ from house to house.</summary>
static class HousePartyJourney
{
    [Journey("house-party")]
    static void ThePartyCornerIsNeverStill()
    {
        GivenInHouse();
        var rig = Scenes.FindAll<Animator>().Single(animator => animator.Owner.Name == "Disco lights");
        var corner = rig.Owner;
        BringIntoView(corner.Position + new Vector3(0, 0, 1.4f));

        var footlights = corner.GetAllInChildren<LightFlasherAutomatic>();
        var spots = corner.GetAllInChildren<LightTarget>();
        var ball = corner.GetInChildren<Rotate>()!.Owner;
        var glints = corner.GetAllInChildren<RotateAroundPoint>();
        // ToList reads the positions now. Left lazy, the queries would run after the loop and
        // compare each light with itself.
        var (spotsAt, glintsAt, ballYaw) = (
            spots.Select(spot => spot.Owner.LocalPosition).ToList(),
            glints.Select(glint => glint.Owner.Position).ToList(),
            ball.EulerAngles.Y
        );
        // Keeps the least scale each footlight reaches, starting from 1, so one that never dips
        // below 0.8 fails whatever its size at the end.
        var smallest = footlights.Select(_ => 1f).ToList();
        HashSet<(int, float)> patterns = [];
        for (var frame = 0; frame < 60; frame++)
        {
            Linger(0.15f);
            for (var i = 0; i < footlights.Count; i++)
                smallest[i] = MathF.Min(smallest[i], footlights[i].Owner.LocalScale.X);
            patterns.Add((rig.GetInteger("Sequence"), rig.Speed));
        }
        Picture("house-party");

        Expect(footlights.Count == 6 && smallest.All(scale => scale < 0.8f), "every footlight to swell and shrink");
        Expect(
            spots.Count == 2
                && spots
                    .Select((spot, i) => Vector3.Distance(spot.Owner.LocalPosition, spotsAt[i]))
                    .All(moved => moved > 0.05f),
            "the pools of light to wander the floor"
        );
        Expect(
            spots.All(spot => Vector3.Distance(spot.Owner.LocalPosition, spotsAt[spots.IndexOf(spot)]) < 3),
            "the pools to stay on the floor"
        );
        Expect(Maths.DeltaAngle(ballYaw, ball.EulerAngles.Y) != 0, "the mirror ball to turn");
        Expect(
            glints
                .Select((glint, i) => Vector3.Distance(glint.Owner.Position, glintsAt[i]))
                .All(moved => moved > 0.05f),
            "the glints to circle the ball"
        );
        Expect(patterns.Count > 1, $"the lights to change pattern and pace, not keep to {patterns.First()}");

        // With four bunches and the last one hidden, three shown means the first three, and two
        // shown means two of those.
        var balloons = corner.Find("Balloons")!.Children;
        var shown = balloons.Count(bunch => bunch.ActiveSelf);
        Expect(
            shown is 2 or 3 && !balloons[^1].ActiveSelf,
            $"two or three of the four corners to have balloons, not {shown}"
        );
    }
}
