namespace API;

static class NamedHousemates
{
    /// <summary>Fails the event when the house has no such housemate.</summary>
    public static Housemate HousemateNamed(this House house, Json id) => House.Require(house.housemates, id.Text);

    /// <summary>The housemate of the event's "housemateId".</summary>
    public static Housemate SubjectOf(this House house, Json houseEvent) =>
        house.HousemateNamed(houseEvent["data"]["housemateId"]);

    /// <summary>Those of the event's "housemateId" and then its "housemateIds".</summary>
    public static List<Housemate> SubjectsOf(this House house, Json houseEvent) =>
        house.KnownHousemates(houseEvent["data"]["housemateIds"].Prepend(houseEvent["data"]["housemateId"]));

    /// <summary>Ids that the house doesn't know are left out.</summary>
    public static List<Housemate> KnownHousemates(this House house, IEnumerable<Json> ids) =>
        [.. ids.Where(id => id.Text != "").Select(id => house.getHousemate(id.Text)).OfType<Housemate>()];
}
