/*
 * Makes the kit's text styles, from a large countdown down to a quiet hint. The one-argument
 * overloads drop the label and call the ones that hand it out, and those pass a size and weight to
 * Words, where the Label is built. Tints, line height and single-line limits are chained on
 * afterwards.
 */
namespace Halvenor.Content;

public static partial class Kit
{
    /// <summary>44: a winner's name, a countdown.</summary>
    public static SceneObject Hero(string text) => Hero(text, out _);

    public static SceneObject Hero(string text, out Label label) =>
        Words(text, Theme.HeroText, FontWeight.Black, out label).Tuned<Label>(made => made.LineHeight = 1.15f);

    /// <summary>28: the name of a page.</summary>
    public static SceneObject Title(string text) => Title(text, out _);

    public static SceneObject Title(string text, out Label label) =>
        Words(text, Theme.TitleText, FontWeight.Black, out label);

    /// <summary>20: the name of a card.</summary>
    public static SceneObject Heading(string text) => Heading(text, out _);

    public static SceneObject Heading(string text, out Label label) =>
        Words(text, Theme.LargeText, FontWeight.Bold, out label);

    /// <summary>16: everything else.</summary>
    public static SceneObject Text(string text) => Text(text, out _);

    public static SceneObject Text(string text, out Label label) =>
        Words(text, Theme.BodyText, FontWeight.Medium, out label);

    /// <summary>14 and quiet: details and hints.</summary>
    public static SceneObject Caption(string text) => Caption(text, out _);

    public static SceneObject Caption(string text, out Label label) =>
        Words(text, Theme.SmallText, FontWeight.Medium, out label).Tinted(Theme.Quiet);

    /// <summary>Small bright capitals above a title or a section.</summary>
    public static SceneObject Eyebrow(string text) => Eyebrow(text, out _);

    /// <summary>
    /// The capitals are made from the string passed in, not by the label, so text put into the
    /// label later must already be in capitals.
    /// </summary>
    public static SceneObject Eyebrow(string text, out Label label) =>
        Words(text.ToUpperInvariant(), Theme.SmallText, FontWeight.Black, out label).Tinted(Theme.Live).OneLine();

    /// <summary>A figure over its name.</summary>
    public static SceneObject Figure(string name, string value, out Label label) =>
        Column(Title(value, out label).OneLine().BestFit(), Caption(name)).Named(name).Spaced(0).Centered();

    /// <summary>
    /// The label is assigned inside the argument, so the caller gets the very component that the
    /// object holds. Hugging adds a ContentFitter that fits the object to its words unless it is
    /// sized, and Truncates matters once the room is smaller than the text.
    /// </summary>
    static SceneObject Words(string text, float size, FontWeight weight, out Label label) =>
        Hugging(
            "Text",
            label = new Label
            {
                Text = text,
                FontSize = size,
                Weight = weight,
                Alignment = Alignment.Left,
                Truncates = true,
            }
        );
}
