/*
 * Goes through each housemate of each listed house and checks that the list, the player record and
 * the profile agree and are filled in.
 */
namespace Halvenor.Tests;

public class HousemateRecordTests : BackendTest
{
    [Fact]
    public async Task Every_founding_housemate_has_a_profile_a_player_with_a_portrait_and_a_country()
    {
        var robin = await SignIn();
        Assert.NotEmpty((await robin.Get("hr/badges/list")).List("badges"));
        foreach (var house in await robin.ListAll("realestate/houses/list?", "houses"))
        foreach (var housemate in house.List("housemates"))
        {
            string? id = housemate.Text("id");
            var player = await robin.Get($"hr/players/{id}");
            Assert.Equal(housemate.Text("name"), player.Text("player.name"));
            Assert.False(string.IsNullOrEmpty(player.Text("player.images.portrait")));
            var answers = (await robin.Get($"hr/profile/{id}")).List("profile.quizAnswers");
            // The title is matched in lower case while the type is capitalised, and the answer
            // must be two capital letters, such as IE.
            var country = Assert.Single(answers, answer => answer.Text("title") == "country");
            Assert.Equal("Country", country.Text("type"));
            Assert.Matches("^[A-Z]{2}$", country.Text("answer"));
        }
    }
}
