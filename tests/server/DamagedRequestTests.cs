/*
 * Sends malformed and absurd input to the first method of each API route and checks that the
 * server refuses it without a 5xx status. Routes come from the running backend's endpoints, so a
 * new one is covered without editing this test.
 */
using Halvenor.Server;
using Microsoft.AspNetCore.Routing;

namespace Halvenor.Tests;

public class DamagedRequestTests : BackendTest
{
    // csharpier-ignore
    static readonly string[] Members =
    [
        "username", "password", "deviceId", "id", "token", "character", "gender", "pose", "offset", "tutorialCompleted",
        "updatedAnswers", "answers", "data", "url", "receipt", "key", "prefab", "quantity", "amount", "toPlayerId",
        "favouriteId", "reporteeId", "text",
    ];

    static readonly string[] Values = ["null", "-1", "1e99", "\"\"", "\"\\ud800\"", "[[]]", """{"\ud800":{}}"""];

    [Fact]
    public async Task No_route_fails_on_a_damaged_body_or_an_unknown_id()
    {
        var robin = await SignIn(stage: AccountStage.InHouse);
        string[] notObjects = ["", "[]", "{\"a\":", "\"text\""];
        // Makes one body per value with all members set to it, such as
        // {"username":-1,"password":-1,...}.
        var bodies = Values.Select(value => $"{{{string.Join(',', Members.Select(name => $"\"{name}\":{value}"))}}}");

        var routes = Backend
            .Endpoints.OfType<RouteEndpoint>()
            .Where(route => route.RoutePattern.RawText!.Contains("/api/"))
            .ToList();
        // Without this, an empty route list would let the loop pass untested.
        Assert.NotEmpty(routes);
        foreach (var route in routes)
        {
            var method = new HttpMethod(route.Metadata.GetMetadata<HttpMethodMetadata>()!.HttpMethods[0]);
            // Placeholders such as {id} stay in the path as they are and serve as unknown ids.
            string path = route.RoutePattern.RawText![1..].Replace("/api/", "/") + "?lastId=unknown&tier=x";
            foreach (string? body in method == HttpMethod.Get ? [null] : notObjects.Concat<string?>(bodies))
            {
                int status = (int)(await robin.Send(method, path, body)).StatusCode;
                Assert.True(
                    notObjects.Contains(body) ? status == 400 : status < 500,
                    $"{method} {path} {body}: {status}"
                );
            }
        }
    }
}
