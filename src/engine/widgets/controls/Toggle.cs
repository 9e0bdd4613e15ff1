namespace Halvenor.Engine;

/// <summary>An on-off control: a switch, a tick box or, in a <see cref="ToggleGroup"/>, one of a choice.</summary>
public class Toggle : Selectable
{
    bool isOn;

    /// <summary>A change raises <see cref="Changed"/>, whether the player or code made it.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            SetWithoutNotice(value);
            if (value)
                Group?.SwitchOffAllBut(this);
            Changed.Raise(value);
        }
    }

    public Action<bool>? Changed { get; set; }

    /// <summary>Active only while the toggle is on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>Active only while the toggle is off.</summary>
    public SceneObject? OffMark { get; set; }

    public ToggleGroup? Group
    {
        get;
        init => (field = value)?.Add(this);
    }

    public void SetWithoutNotice(bool on)
    {
        isOn = on;
        ShowMarks();
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (IsInteractable)
            IsOn = !IsOn || Group is not null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMarks();
    }

    void ShowMarks()
    {
        OnMark?.SetActive(isOn);
        OffMark?.SetActive(!isOn);
    }
}

/// <summary>Toggles of which one is on at a time.</summary>
public sealed class ToggleGroup
{
    readonly List<Toggle> members = [];

    internal void Add(Toggle toggle) => members.Add(toggle);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        members.RemoveAll(member => member.IsDestroyed);
        foreach (var member in members.FindAll(member => member != chosen))
            member.IsOn = false;
    }
}
