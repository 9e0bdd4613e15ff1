namespace Halvenor.Journeys;

static class MemoryWallJourney
{
    /// <summary>
    /// The wall of portraits holds one portrait for each housemate, in colour, under the house's name, and the rest of
    /// its slots empty.
    /// </summary>
    [Journey("memory-wall")]
    static void LookAtTheWall()
    {
        GivenInHouse();
        var wall = MemoryWall.instance;
        var housemates = HouseManager.instance.GetPlayers().Count;
        Until(
            () => wall.housemateSpriteRenderers.Count(slot => slot.Owner.ActiveSelf) == housemates,
            what: $"a portrait for each of the {housemates} housemates"
        );
        Until(
            () =>
                wall
                    .housemateSpriteRenderers.Where(slot => slot.Owner.ActiveSelf)
                    .All(slot => slot.Sprite is not null && slot.SharedMaterial.Name == wall.matColored.Name),
            seconds: 30,
            what: "every portrait drawn, in colour"
        );
        Expect(
            wall.textMeshHouseName!.Text == HouseManager.instance.CurrentHouse!.name,
            "the house's name on the wall"
        );
    }
}
