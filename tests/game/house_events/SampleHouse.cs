/*
 * Provides the house that the event tests start from, the short notation its JSON is written in,
 * and a recorder of callbacks. Build feeds State to a new house through Event and Loose, as a
 * completeHouseState event; Overhear is then called on the result, since it joins only the records
 * that exist by that time.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Expression = System.Linq.Expressions.Expression;

namespace Halvenor.Tests;

/// <summary>A house with one record of each kind, in which the local player is "me".</summary>
static class SampleHouse
{
    /// <summary>
    /// Other tests rely on these ids and values, and two of them replace pieces of this text, so
    /// its exact spelling matters. Loose quotes any word before a colon and turns each single quote
    /// into a double one, so no value may contain either.
    /// </summary>
    public const string State = """
        {id:'h001', name:'Sample', tier:2, mode:'playing',
         housemates:[{id:'me', roomId:'Lounge', have:true}, {id:'bo', roomId:'Gym', headOfHouse:true, furnitureId:'1'}],
         rooms:[{id:'Lounge'}], furniture:[{id:'1', roomId:'Garden', position:[1,0,2]}],
         chores:[{id:'c', type:'dishes'}], hotspots:[{id:'s'}], activities:[{id:'a'}, {id:'m', type:'secretMission'}],
         games:[{id:'g', subType:'treasureHunt', forHousemates:['me'],
                 config:{remainingHousemateIds:['me','bo'], existingFurniture:{possibleHidingPlaces:['1']}}}],
         iceBreakers:[{id:'i', config:{interactionsRemaining:3}}]}
        """;

    /// <summary>Reads JSON written with bare names and single quotes.</summary>
    public static Json Loose(string text) => Json.Parse(Regex.Replace(text, @"(\w+):", "'$1':").Replace('\'', '"'));

    public static Json Event(string subType, string data) =>
        new() { ["subType"] = subType, ["data"] = Loose($"{{{data}}}") };

    /// <summary>
    /// The hub's player id must be set first, as the house is built for the game's own hub.
    /// finishSetup is not called.
    /// </summary>
    public static House Build()
    {
        var house = new House("h001");
        house.processor.process(Event("completeHouseState", $"house:{State}"));
        return house;
    }

    /// <summary>Joins every callback of the house and its records, and collects the names of those that are raised.</summary>
    public static List<string> Overhear(House house)
    {
        List<string> raised = [];
        object[] owners =
        [
            house,
            .. house.housemates.Values,
            .. house.chores.Values,
            .. house.games.Values,
            .. house.activities.Values,
            .. house.iceBreakers.Values,
        ];
        // Only public fields are found, and setting one replaces the listeners it had, so a test's
        // own listeners must be added afterwards.
        foreach (var owner in owners)
        foreach (
            var field in owner.GetType().GetFields().Where(field => field.FieldType.IsSubclassOf(typeof(Delegate)))
        )
            field.SetValue(
                owner,
                Listener(field, owner is Housemate housemate ? $"{housemate.id}.{field.Name}" : field.Name, raised)
            );
        return raised;
    }

    /// <summary>
    /// Compiles a delegate of the callback's exact type that ignores its arguments and notes the
    /// name. The parameters come from the generic arguments: an Action has none and an Action of
    /// Move has one.
    /// </summary>
    static Delegate Listener(FieldInfo callback, string name, List<string> raised)
    {
        Action note = () => raised.Add(name);
        var parameters = callback.FieldType.GenericTypeArguments.Select(Expression.Parameter);
        return Expression
            .Lambda(callback.FieldType, Expression.Invoke(Expression.Constant(note)), parameters)
            .Compile();
    }
}
