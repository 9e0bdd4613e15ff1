using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;

namespace Halvenor.Server;

/// <summary>Where the web shop would be. The local backend takes no money, and its page says so.</summary>
static class BillingPage
{
    public static string AddressFor(World world, string item) => $"{world.Address}billing/{Uri.EscapeDataString(item)}";

    public static void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet(
            "/billing/{item}",
            context =>
                context.Response.Send(
                    [.. "Tokens and ZO Veza are sold in the game's own shop, for no real money."u8],
                    "text/plain"
                )
        );
}
