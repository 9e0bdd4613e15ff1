/*
 * Keeps emote choices as text holding one object of category-to-key pairs, which both public
 * methods parse afresh and find as the document's first member, whatever its name.
 */
namespace Halvenor;

/// <summary>Reads and changes the stored choice of one emote for each category.</summary>
static class EmoteSelection
{
    const string DefaultMember = "Emotes";

    public static string Chosen(string selection, string category) => Choices(Read(selection))[category].Text;

    public static string With(string selection, string category, string emoteKey)
    {
        var document = Read(selection);
        Choices(document)[category] = emoteKey;
        return document.ToString();
    }

    /// <summary>
    /// Unparsable or memberless text becomes an empty "Emotes" object, since Choices needs a first
    /// member.
    /// </summary>
    static Json Read(string selection) =>
        Json.TryParse(selection, out var document) && document.Members.Any()
            ? document
            : new Json { [DefaultMember] = new Json() };

    static Json Choices(Json document) => document.ObjectAt(document.Members.First().Key);
}
