using System.Runtime.CompilerServices;
using System.Text;

namespace Halvenor.Server;

/// <summary>
/// A piece of SQL written as an interpolated string. Every hole becomes a bound parameter, never text, unless it is
/// itself a <see cref="Sql"/>.
/// </summary>
[InterpolatedStringHandler]
sealed class Sql(int literalLength, int formattedCount)
{
    readonly List<(string? Text, object? Value)> parts = new(formattedCount * 2 + 1);

    public static Sql True => Raw("1");

    /// <summary>For text that the code itself supplies, such as a column's name.</summary>
    public static Sql Raw(string text)
    {
        var sql = new Sql(text.Length, 0);
        sql.AppendLiteral(text);
        return sql;
    }

    public static Sql Contains(string column, string text) => $"instr(lower({Raw(column)}), lower({text})) > 0";

    public Sql And(Sql other) => $"({this}) AND ({other})";

    public void AppendLiteral(string text) => parts.Add((text, null));

    public void AppendFormatted(object? value)
    {
        if (value is Sql nested)
            parts.AddRange(nested.parts);
        else
            parts.Add((null, value));
    }

    public (string Text, List<object?> Values) Render()
    {
        var text = new StringBuilder(literalLength);
        List<object?> values = [];
        foreach (var (literal, value) in parts)
        {
            text.Append(literal ?? $"@p{values.Count}");
            if (literal is null)
                values.Add(value);
        }
        return (text.ToString(), values);
    }
}
