/*
 * Drives two masks and the group's alpha through routines: Show activates the object and starts
 * Reveal, while Hide starts FadeOut, which leaves the object active. The masks' full sizes are
 * measured once, by whichever of OnFirstFrame and Reveal comes first, and later reveals grow from
 * zero towards the stored sizes. Race changes switch the object on and off as well, independently
 * of Show and Hide.
 */
namespace Halvenor;

/// <summary>A button that is wiped in, across and then down, and that fades out.</summary>
public sealed class UIButtonWithLineItem : UIItem
{
    const float Step = 0.3f;
    const float StepSeconds = 0.03f;

    public List<string> incompatibleRaces = [];
    public required Mask mask1;
    public required Mask mask2;
    public SceneObject? lineMovableLeft;
    public SceneObject? lineMovableRight;
    public float widthMultipler1;
    public float widthMultipler2;
    public SceneObject? worldTarget;

    bool followsRace;

    public void OnChangeRace(string raceName) => Owner.SetActive(!incompatibleRaces.Contains(raceName));

    public void SetTarget(SceneObject? t) => worldTarget = t;

    public override Routine? Show()
    {
        Owner.SetActive(true);
        (group.Alpha, group.Interactable) = (0, true);
        return Owner.IsActive ? StartRoutine(Reveal()) : null;
    }

    public override Routine? Hide(bool disableOnHide) => Owner.IsActive ? StartRoutine(FadeOut()) : null;

    protected override void OnEnable()
    {
        // The subscription outlives being disabled, because OnChangeRace itself switches the
        // object off: a button that unsubscribed then would miss the race that brings it back. The
        // flag keeps a second enabling from subscribing twice.
        if (!followsRace)
            CharacterSetupController.instance.OnChangeRace += OnChangeRace;
        followsRace = true;
        OnChangeRace(CharacterSetupController.instance.CurrentRace);
    }

    protected override void OnFirstFrame() => CloseMasks(widthFactor: 1);

    protected override void OnUpdate()
    {
        lineMovableLeft?.SetActive(false);
        lineMovableRight?.SetActive(false);
    }

    protected override void OnDestroy() => CharacterSetupController.instance.OnChangeRace -= OnChangeRace;

    void CloseMasks(float widthFactor)
    {
        // Zero means not measured yet. Measuring has to come before both sizes are set to 0 below,
        // or the reveal would have nothing to grow to.
        if (widthMultipler1 == 0)
            (widthMultipler1, widthMultipler2) = (mask1.Owner.Rect.Width * widthFactor, mask2.Owner.Rect.Height);
        mask1.Owner.Rect.Width = mask2.Owner.Rect.Height = 0;
    }

    void UseOuterMask(bool isUsed)
    {
        mask1.Enabled = isUsed;
        mask1.Get<Image>()?.Enabled = isUsed;
    }

    IEnumerator<Wait> Reveal()
    {
        CloseMasks(widthFactor: 2);
        group.Alpha = 1;
        // The steps run 0.3, 0.6, 0.9, 1.2, so four of them end at 1.2 times the stored size
        // rather than exactly at it.
        for (var shown = 0f; shown < 1; )
        {
            mask1.Owner.Rect.Width = (shown += Step) * widthMultipler1;
            yield return Wait.Seconds(StepSeconds);
        }
        for (var shown = 0f; shown < 1; )
        {
            mask2.Owner.Rect.Height = (shown += Step) * widthMultipler2;
            yield return Wait.Seconds(StepSeconds);
        }
        group.Interactable = true;
        UseOuterMask(false);
    }

    IEnumerator<Wait> FadeOut()
    {
        UseOuterMask(true);
        group.Interactable = false;
        for (var alpha = 1f; alpha > 0; )
        {
            // Alpha goes 0.7, 0.4, 0.1 and then -0.2, which Max turns into 0.
            group.Alpha = MathF.Max(alpha -= Step, 0);
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
