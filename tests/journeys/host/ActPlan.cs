using System.Text.Json;

namespace Halvenor.Journeys;

/// <summary>What the runner tells the process that plays one act.</summary>
sealed record ActPlan(string Journey, string Type, string Method, string DataFolder, string Pictures, bool Watched)
{
    public static ActPlan Parse(string text) => JsonSerializer.Deserialize<ActPlan>(text)!;

    public string ToArgument() => JsonSerializer.Serialize(this);
}
