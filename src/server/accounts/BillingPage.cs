using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;

namespace Halvenor.Server;

/// <summary>
/// Where the web shop and the application stores would be. The local backend takes no money and lists no
/// application, and its pages say so rather than leave the browser on an error.
/// </summary>
static class BillingPage
{
    public static string AddressFor(World world, string item) => $"{world.Address}billing/{Uri.EscapeDataString(item)}";

    public static void Map(IEndpointRouteBuilder routes)
    {
        Page("/billing/{item}", "Tokens and ZO Veza are sold in the game's own shop, for no real money.");
        Page("/store", "Halvenor runs on this computer: there is no newer version in a store to download.");
        Page("/partner", "The partner's streaming application has no store page on this computer.");

        void Page(string path, string text) =>
            routes.MapGet(
                path,
                context => context.Response.Send(System.Text.Encoding.UTF8.GetBytes(text), "text/plain")
            );
    }
}
