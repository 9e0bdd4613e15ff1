namespace Halvenor;

/// <summary>
/// Lamps that come on at dusk and go out in the morning, by the house's clock: lit whenever the view is darkened for
/// the night, their glow falling through the evening air. The sun's rig holds midday and leaves them alone.
/// </summary>
public sealed class EveningLamps : Component
{
    const float SecondsBetweenLooks = 5;

    /// <summary>How long a lamp takes to warm up or die down.</summary>
    const float FadeSeconds = 3;

    public Light[] lamps = [];
    public LightBeam[] beams = [];

    /// <summary>The house's lamps, the garden's among them, as the darkening lets their light through.</summary>
    public LampGlow[] glows = [];

    /// <summary>The windows' night skies, shown in place of their daytime views while it is evening.</summary>
    public SceneObject[] nightViews = [];

    /// <summary>How bright each lamp burns, as the scene lit it.</summary>
    float[] full = [];
    float[] beamFull = [];
    float sinceLook = float.PositiveInfinity;

    public bool IsEvening { get; private set; }

    /// <summary>Only while the darkening shows: the faint dusk and morning either side of it are day to the eye.</summary>
    public static bool IsEveningAt(DateTime time) => DayNightScreen.DarknessAt(time) > DayNightScreen.FaintestShown;

    protected override void OnFirstFrame()
    {
        (full, beamFull) = (
            Array.ConvertAll(lamps, lamp => lamp.Intensity),
            Array.ConvertAll(beams, beam => beam.Intensity)
        );
        Look();
        // A house opened by day or by night starts as its hour has it, not fading in.
        for (var i = 0; i < lamps.Length; i++)
            (lamps[i].Intensity, lamps[i].Enabled) = (IsEvening ? full[i] : 0, IsEvening);
        for (var i = 0; i < beams.Length; i++)
            (beams[i].Intensity, beams[i].Enabled) = (IsEvening ? beamFull[i] : 0, IsEvening);
        foreach (var glow in glows)
            glow.Brightness = IsEvening ? 1 : 0;
    }

    protected override void OnUpdate()
    {
        if ((sinceLook += Time.Delta) >= SecondsBetweenLooks)
            Look();
        var step = Time.Delta / FadeSeconds;
        for (var i = 0; i < lamps.Length; i++)
        {
            var lamp = lamps[i];
            lamp.Intensity = Maths.MoveTowards(lamp.Intensity, IsEvening ? full[i] : 0, full[i] * step);
            lamp.Enabled = lamp.Intensity > 0;
        }
        for (var i = 0; i < beams.Length; i++)
        {
            var beam = beams[i];
            beam.Intensity = Maths.MoveTowards(beam.Intensity, IsEvening ? beamFull[i] : 0, beamFull[i] * step);
            beam.Enabled = beam.Intensity > 0;
        }
        foreach (var glow in glows)
            glow.Brightness = Maths.MoveTowards(glow.Brightness, IsEvening ? 1 : 0, step);
    }

    void Look()
    {
        sinceLook = 0;
        IsEvening = HouseManager.instance.OrNull()?.CurrentHouse is not null && IsEveningAt(TrueTime.Instance.HouseNow);
        foreach (var view in nightViews)
            if (view.ActiveSelf != IsEvening)
                view.SetActive(IsEvening);
    }
}
