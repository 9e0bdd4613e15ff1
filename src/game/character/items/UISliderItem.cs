/*
 * Links a slider to one DNA value of the avatar, converting between the slider's scale and the
 * DNA's through the setup controller. Setup finds the setter by key and shows its present value;
 * ValueChanged writes back and updates the avatar.
 */
using System.Text.RegularExpressions;

namespace Halvenor;

/// <summary>A slider on one DNA value of the shared avatar.</summary>
public sealed partial class UISliderItem : Component
{
    public required Slider slider;
    public required Label sliderName;
    public List<string> incompatibleRaces = [];

    string dnaKey = "";
    DnaSetter? DNA;
    bool subscribed;

    static CharacterSetupController Creator => CharacterSetupController.instance;

    [GeneratedRegex(@"(\B[A-Z]+?(?=[A-Z][^A-Z])|\B[A-Z]+?(?=[^A-Z]))")]
    private static partial Regex InnerCapitals { get; }

    public void Setup(string dnaKey)
    {
        this.dnaKey = dnaKey;
        // Setup may run again for another key, but the handler must be added only once, as
        // OnDestroy removes it once.
        if (!subscribed)
            Creator.OnChangeRace += OnChangeRace;
        subscribed = true;
        if (!this.SuitRace(incompatibleRaces) || !Creator.Avatar.DnaSetters.TryGetValue(dnaKey, out DNA))
            return;
        // Set without notice, so that showing the value doesn't count as a change by the player.
        slider.SetWithoutNotice(Maths.Clamp01(Creator.GetInverseSliderValueAdjusted(dnaKey, DNA.Value)));
        // Splits the name at inner capitals: "headWidth" becomes "head Width", then "Head Width".
        var words = InnerCapitals.Replace(DNA.Name, " $1");
        sliderName.Text = char.ToUpperInvariant(words[0]) + words[1..];
    }

    public void ValueChanged(float value)
    {
        DNA?.Set(Creator.GetSliderValueAdjusted(dnaKey, value));
        Creator.Avatar.ForceUpdate();
    }

    public void OnChangeRace(string race) => this.SuitRace(incompatibleRaces);

    protected override void OnDestroy() => Creator.OnChangeRace -= OnChangeRace;
}
