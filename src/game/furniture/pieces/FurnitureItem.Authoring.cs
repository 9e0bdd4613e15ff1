/*
 * Turns a piece's settings into JSON, with SaveToJSON as the way in. It writes the plain values
 * itself, has PoseOf write the two points of the first seat, and lets each Interaction write its
 * own Conditions and Actions through their ToJson methods. Enum values are saved as numbers and
 * keys as literal text, so renaming a member here leaves the saved form alone, but reordering an
 * enum does not.
 */
namespace Halvenor;

// What a template carries for the tools that lay out and sell furniture. The running game reads none of it.
public sealed partial class FurnitureItem
{
    public Template? interactionProxyPrefab;
    public InteractionProxy? interactionProxyInstance;
    public AudioSource? audioSource;
    public bool propOnly;
    public bool transparent;
    public bool hideWithCeiling;
    public bool neverCastBakedShadows;
    public float price;
    public int quantityOwned;
    public List<Interaction> interactions = [];
    public List<string> interactionList = [];
    public List<string> StorageItems = [];

    /// <summary>
    /// Saved by number, so a new member belongs at the end; putting one first would turn a saved 0
    /// into another condition.
    /// </summary>
    public enum ConditionType
    {
        ItemRequirement,
        PersonRequirement,
    }

    /// <summary>
    /// Saved by number like ConditionType: PersonAnimation is written as 2, and moving it would
    /// change what older saves mean.
    /// </summary>
    public enum ActionType
    {
        GetItem,
        RemoveItem,
        PersonAnimation,
        FurnitureAnimation,
    }

    public Json SaveToJSON()
    {
        // The default is written back to the field as well, so saving a piece with an empty class
        // changes the piece itself.
        if (string.IsNullOrEmpty(furnitureClass))
            furnitureClass = UnsetClass;
        var json = new Json
        {
            ["interactionType"] = (int)interactionType,
            ["specialType"] = specialType,
            ["changeable"] = isChangeable,
            ["class"] = furnitureClass,
            ["size"] = 1,
            ["name"] = humanName,
        };
        // Needs both the Seat kind and at least one seat. Otherwise the "Seat" key is left out
        // altogether, and seats after the first are not saved.
        if (interactionType == InteractionType.Seat && Seats is [var seat, ..])
            json["Seat"] = new Json
            {
                ["transform"] = PoseOf(seat.transform, "ERROR seat transform is null on "),
                ["transformStanding"] = PoseOf(seat.transformStanding, "ERROR seat transformStanding is null on "),
            };
        json["StorageSpace"] = StorageSpace;
        json["furnitureID"] = furnitureID;
        json["room"] = room;
        json["interactionList"] = Json.ArrayOf(interactionList, text => text);
        json["StorageItems"] = Json.ArrayOf(StorageItems, text => text);
        json["interactions"] = Json.ArrayOf(interactions, interaction => interaction.ToJson());
        return json;
    }

    Json PoseOf(SceneObject? point, string complaint)
    {
        // A missing point is logged with the piece's name and saved as an empty object, so one bad
        // seat doesn't stop the rest from being written.
        if (point.Exists())
            return new()
            {
                ["localPosition"] = Json.ArrayOf(point.LocalPosition),
                ["localRotation"] = Json.ArrayOf(point.LocalRotation),
            };
        Logbook.Error(complaint + Owner.Name);
        return new();
    }

    public sealed record Interaction(
        int InteractionID,
        string InteractionString,
        List<Condition> Conditions,
        List<Action> Actions
    )
    {
        public Json ToJson() =>
            new()
            {
                ["InteractionID"] = InteractionID,
                ["InteractionString"] = InteractionString,
                ["Conditions"] = Json.ArrayOf(Conditions, condition => condition.ToJson()),
                ["Actions"] = Json.ArrayOf(Actions, action => action.ToJson()),
            };
    }

    /// <summary>
    /// Both texts default to empty and both are written whatever the condition's kind, so a reader
    /// has to go by conditionType.
    /// </summary>
    public sealed record Condition(ConditionType conditionType, string ItemRequired = "", string PersonRequired = "")
    {
        public Json ToJson() =>
            new()
            {
                ["ItemRequired"] = ItemRequired,
                ["PersonRequired"] = PersonRequired,
                ["conditionType"] = (int)conditionType,
            };
    }

    /// <summary>
    /// Inside FurnitureItem the bare name Action means this record and not the system delegate.
    /// </summary>
    public sealed record Action(ActionType actionType, string animationTrigger = "", string itemToGet = "")
    {
        public Json ToJson() =>
            new()
            {
                ["itemToGet"] = itemToGet,
                ["animationTrigger"] = animationTrigger,
                ["actionType"] = (int)actionType,
            };
    }
}
