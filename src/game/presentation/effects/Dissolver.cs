namespace Halvenor;

/// <summary>A way for a housemate to vanish before a jump, and to come back after it.</summary>
public interface IShaderEffect
{
    /// <param name="speed">How long it takes, in seconds. Undoing it takes as long.</param>
    void ApplyEffect(float speed, Action? onApplied = null);

    void UndoEffect(Action? onUnDone = null);
}

/// <summary>Sweeps a plane down through the avatar on this object, taking it away, and up again to bring it back.</summary>
public sealed class Dissolver : Component, IShaderEffect
{
    const string PropTag = "Prop";
    const float BelowFeet = 0.1f;

    public AudioClip? dissolveIn;
    public AudioClip? dissolveOut;
    public required ClippingPlane clippingPlane;
    public required AudioController audioController;

    readonly Shader dissolve = Shader.PlaneSlice;

    /// <summary>The shader that each material had when it was first touched.</summary>
    readonly Dictionary<Material, Shader> myShaders = [];
    float speed = 1;
    Routine? reappearance;

    public void ApplyEffect(float speed, Action? onApplied = null)
    {
        // One still under way would put the shaders back in the middle of this sweep.
        reappearance?.Stop();
        this.speed = MathF.Max(speed, 0);
        ChangeShader(isDissolving: true);
        Play(dissolveIn);
        // An object out of play runs no routine, so it is gone at once.
        if (this.speed == 0 || !Owner.IsActive)
            onApplied?.Invoke();
        else
            StartRoutine(Sweep(from: 1, to: 0, onApplied));
    }

    public void UndoEffect(Action? onUnDone = null)
    {
        Play(dissolveOut);
        var done = onUnDone + (() => ChangeShader(isDissolving: false));
        if (Owner.IsActive)
            reappearance = StartRoutine(Sweep(from: 0, to: 1, done));
        else
            done();
    }

    public void ChangeShader(bool isDissolving)
    {
        if (!isDissolving)
        {
            foreach (var (material, shader) in myShaders)
                if (material.Shader.IsSliced)
                    material.Shader = shader;
            return;
        }
        if (speed == 0)
            return;

        var rendererInstances = Owner.GetAllInChildren<Renderer>();
        rendererInstances.RemoveAll(renderer =>
            renderer is SpriteRenderer or ParticleEmitter || renderer.Owner.Tag == PropTag
        );
        clippingPlane.AddMaterials(rendererInstances);
        foreach (var material in clippingPlane.materialsForSlice)
        {
            myShaders.TryAdd(material, material.Shader);

            // What is see-through has to stay so while it is sliced.
            material.Shader =
                material.Shader.Blend == Blend.Opaque ? dissolve : material.Shader with { IsSliced = true };
        }
    }

    void Play(AudioClip? sound) =>
        audioController.PlaySFX(sound, Owner.Position, randomPitch: false, basePitch: 1, rollOffEnabled: true);

    IEnumerator<Wait> Sweep(float from, float to, Action? done)
    {
        var (seconds, head) = (speed, Owner.DepthFirst("Head"));
        if (head is not null)
            Slice(head, from);
        yield return Wait.EndOfFrame;
        for (var t = 0f; t < 1 && head.Exists(); )
        {
            t = seconds > 0 ? t + Time.Delta / seconds : 1;
            Slice(head, Maths.Lerp(from, to, t));
            yield return Wait.Frame;
        }
        done?.Invoke();
    }

    // The head bone's left points up, so the sweep starts well clear of any hat.
    void Slice(SceneObject head, float shown) =>
        clippingPlane.Owner.Position = Vector3.Lerp(
            Owner.Position - Owner.Up * BelowFeet,
            head.Position - head.Right,
            shown
        );
}
