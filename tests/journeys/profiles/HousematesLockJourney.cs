namespace Halvenor.Journeys;

/// <summary>A player with no house yet finds the housemates' box locked, with nobody listed behind the lock.</summary>
static class HousematesLockJourney
{
    [Journey("housemates-locked")]
    static void AHouselessPlayerFindsTheHousematesBoxLocked()
    {
        Given(Account.Named);
        See("Apply for a house");
        Click("Small buttons/Housemates");
        var box = See("Housemates box");
        var heading = See("For housemates only");
        var notice = heading.GetInParents<IsInHouseActivation>()!.Owner;
        Linger(1);
        Expect(Sight.IsInView(notice) && Sight.IsInView(heading), "the lock in view over the box");
        // Whatever the box holds lies under the lock: a press in its middle lands on the notice.
        var middle = Sight.OnScreen(box).Center;
        Expect(
            Pointer.TopAt(middle)?.Owner is { } top && (top == notice || top.IsUnder(notice)),
            $"the lock on top of the box, found {Pointer.TopAt(middle)?.Owner.Path}"
        );
        Expect(!Sight.Matching("Housemate row").Any(Sight.IsInView), "no housemates listed");
        Picture("housemates-locked");
    }
}
