/*
 * Builds a Service from a URL name and an access-token name for each group of endpoints, then
 * hands it to the class that maps them, with all state in the one World passed in. FileRoutes and
 * BillingPage get the bare route builder instead.
 */
using Microsoft.AspNetCore.Routing;

namespace Halvenor.Server;

/// <summary>Where each service lives.</summary>
static class Routes
{
    public static void Map(IEndpointRouteBuilder routes, World world)
    {
        AuthRoutes.Map(Service("auth", TokenNames.Auth), world);
        MapHumanResources(Service("hr", TokenNames.HumanResources), world);
        new EstateRoutes(world).Map(Service("realestate", TokenNames.RealEstate));
        world.Tickets.Map(Service("directory", TokenNames.Directory));
        world.Statistics.Map(Service("game", TokenNames.Game));
        new SpeechRoutes(world.Options).Map(Service("speech", TokenNames.Speech));
        FileRoutes.Map(routes, world);
        BillingPage.Map(routes);

        // The two names may differ, as "hr" and "human-resources" do. Sign-in issues access tokens
        // only for the names in TokenNames.All.
        Service Service(string name, string tokenName) => new(routes, world, name, tokenName);
    }

    static void MapHumanResources(Service hr, World world)
    {
        hr.Unguarded.Get("/custom_config", _ => CustomConfiguration.Reply(world));
        new OwnPlayerRoutes(world).Map(hr);
        new PlayerRoutes(world).Map(hr);
        new CatalogueRoutes(world).Map(hr);
        new BalanceRoutes(world).Map(hr);
        new GiftRoutes(world).Map(hr);
        world.Quizzes.Map(hr);
        world.Reports.Map(hr);
        world.Pushes.Map(hr);
    }
}
