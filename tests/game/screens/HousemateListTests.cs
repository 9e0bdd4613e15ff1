/*
 * Sends one house reply through the image loader to the compact list and checks the order of the
 * names it shows. The reply, the player's id and the loader are all set up before the list is
 * placed.
 */
namespace Halvenor.Tests;

/// <summary>The housemate lists as they fill from a house's reply.</summary>
public class HousemateListTests : ScriptedTest
{
    /// <summary>
    /// The order here differs from the expected one, so the list has to sort. The winner is also
    /// marked evicted, which makes the two rules compete.
    /// </summary>
    const string HouseReply = """
        {"house":{"id":"h1","name":"Fern","housemates":[
          {"id":"evicted","name":"Evicted","evicted":true,"have":true},
          {"id":"other","name":"Other have","have":true},
          {"id":"nominated-havenot","name":"Nominated have-not","nominated":true},
          {"id":"me","name":"Me","have":true},
          {"id":"nominated-have","name":"Nominated have","nominated":true,"have":true},
          {"id":"head","name":"Head","headOfHouse":true},
          {"id":"winner","name":"Winner","won":true,"evicted":true}]}}
        """;

    [Fact]
    public void TheCompactListShowsTheWinnerAndThePlayerFirstAndTheEvictedLast()
    {
        Answer("/realestate/api/houses/h1", HouseReply);
        Local.SetPlayerID("me");
        var loader = SceneObject.Spawn("Loader").Add(new HousemateImageLoader());
        loader.Construct("h1");
        var content = new SceneObject("Content");
        new SceneObject("Housemates")
            .Holding(content)
            .With(
                new HousematesListCompact
                {
                    housematesParentContent = content,
                    housemateTabPrefab = new(
                        "Row",
                        () => new SceneObject("Row").Holding(new SceneObject("Name").With(new Label()))
                    ),
                    housemateImageLoader = loader,
                }
            )
            .Place();
        Settle();
        // Winning outweighs eviction, and the player comes before the head of house. Nominees
        // follow the housemates who are not nominated, and the two nominees stand in the same
        // order as in the reply.
        Assert.Equal(
            ["Winner", "Me", "Head", "Other have", "Nominated have-not", "Nominated have", "Evicted"],
            content.Children.Select(row => row.DepthFirst("Name")!.Get<Label>()!.Text)
        );
    }
}
