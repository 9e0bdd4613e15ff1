namespace Halvenor.Avatars;

/// <summary>
/// A person's measurements: where the joints lie and what shape the body has. It is modelled facing +z with the hips
/// at one height for everybody, so long legs reach below zero; <see cref="Stature"/> then scales the whole.
/// </summary>
public sealed partial class Figure
{
    public const float HipHeight = 0.92f;
    public const float AnkleHeight = 0.085f;

    const float ArmSpread = 13;

    readonly Vector3[] joints = new Vector3[Anatomy.AllBones.Length];
    readonly Dna dna;

    public Figure(bool isFemale, Dna dna, float heel = 0)
    {
        (IsFemale, this.dna, Heel) = (isFemale, dna, heel);
        Stature = (isFemale ? 0.96f : 1) * dna.Factor(Gene.Height, 0.09f);
        HandScale = (isFemale ? 0.98f : 1.14f) * dna.Factor(Gene.HandsSize, 0.22f);
        FootScale = (isFemale ? 0.9f : 1.02f) * dna.Factor(Gene.FeetSize, 0.2f);
        Head = new(isFemale, dna);
        PlaceSpine();
        PlaceArm();
        PlaceLeg();
        (Torso, Arm, Foot) = (LoftTorso(), LoftArm(), LoftFoot());
        Leg = LoftLeg();
        Leg.ShareFirstNormals(Torso);
    }

    /// <summary>The man whom clips are keyed for: his <see cref="Stature"/> is 1 and his soles are at zero.</summary>
    public static Figure Average => field ??= new(isFemale: false, new());

    public bool IsFemale { get; }
    public float Stature { get; }
    public float HandScale { get; }
    public float FootScale { get; }

    /// <summary>How far the shoes raise the back of the foot.</summary>
    public float Heel { get; }
    public float Floor => this[Bone.RightFoot].Y - AnkleHeight - Heel;

    public HeadShape Head { get; }

    /// <summary>Its stations are heights: 0.86 at the top of the legs, 1.06 at the waist, 1.44 at the neck.</summary>
    public Loft Torso { get; }

    /// <summary>0 at the shoulder, 1 at the elbow and 2 at the wrist.</summary>
    public Loft Arm { get; }

    /// <summary>0 at the hip, 1 at the knee and 2 at the ankle.</summary>
    public Loft Leg { get; }

    /// <summary>Its stations are distances in front of the ankle, and angle 0 is on top.</summary>
    public Loft Foot { get; }

    /// <summary>The right hand's space: from the wrist, fingers along -y, palm towards -x and thumb towards +z.</summary>
    public Matrix4x4 HandToBody => Matrix4x4.Compose(this[Bone.RightHand], ArmTurn, new(HandScale));

    static Quaternion ArmTurn => Quaternion.Euler(0, 0, ArmSpread);

    float Fat => dna.Bias(Gene.GeneralFat);
    float Muscle => dna.Bias(Gene.GeneralMuscle);

    /// <summary>Where a joint lies at rest. Setting a right one sets its left too.</summary>
    public Vector3 this[Bone bone]
    {
        get => joints[(int)bone];
        private set
        {
            joints[(int)bone.Opposite] = value with { X = -value.X };
            joints[(int)bone] = value;
        }
    }

    void PlaceSpine()
    {
        this[Bone.Hips] = new(0, HipHeight, 0);
        this[Bone.LowerBack] = new(0, 1, 0);
        this[Bone.Spine] = new(0, 1.1f, 0);
        this[Bone.Spine1] = new(0, 1.23f, 0);
        this[Bone.Neck] = new(0, 1.42f, -0.005f);
        this[Bone.Head] = this[Bone.HeadAdjust] = HeadShape.Pivot;

        Vector3 OnFace(Vector2 point) => Vector3.Transform(Head.Front(point).Position, Head.ToBody);
        this[Bone.NoseBase] = OnFace(Head.Nose);
        this[Bone.Jaw] = Vector3.Transform(new(0, -0.06f, 0.02f), Head.ToBody);
        this[Bone.RightEye] = this[Bone.RightLid] = OnFace(Head.Eye);
        this[Bone.RightBrow] = OnFace(Head.Brow);
        this[Bone.RightLips] = OnFace(Head.Mouth + new Vector2(0.028f, 0));
    }

    void PlaceArm()
    {
        var (down, reach) = (ArmTurn * Vector3.Down, dna.Factor(Gene.ArmLength, 0.1f));
        this[Bone.RightShoulder] = new(0.04f, 1.37f, -0.005f);
        this[Bone.RightArm] = new((IsFemale ? 0.145f : 0.175f) * TorsoGirth(1.32f), 1.334f, -0.005f);
        this[Bone.RightForeArm] = this[Bone.RightArm] + down * 0.26f * reach;
        this[Bone.RightHand] = this[Bone.RightForeArm] + down * 0.235f * reach * dna.Factor(Gene.ForearmLength, 0.14f);

        Vector3 OnHand(float y, float z) => Vector3.Transform(new(0, y, z), HandToBody);
        this[Bone.RightThumb] = OnHand(-0.022f, 0.02f);
        (this[Bone.RightIndex], this[Bone.RightIndexTip]) = (OnHand(-0.08f, 0.029f), OnHand(-0.115f, 0.031f));
        (this[Bone.RightFingers], this[Bone.RightFingersTip]) = (OnHand(-0.08f, -0.01f), OnHand(-0.115f, -0.01f));
    }

    void PlaceLeg()
    {
        var (length, apart) = (dna.Factor(Gene.LegsSize, 0.08f), dna.Bias(Gene.LegSeparation) * 0.026f);
        this[Bone.RightUpLeg] = new(0.088f * TorsoGirth(TorsoBase), 0.85f, 0);
        this[Bone.RightLeg] = new(this[Bone.RightUpLeg].X + apart * 0.6f, 0.85f - 0.375f * length, 0.004f);
        this[Bone.RightFoot] = new(this[Bone.RightUpLeg].X + apart, 0.85f - 0.765f * length, -0.008f);
        this[Bone.RightToeBase] = this[Bone.RightFoot] + new Vector3(0, -0.06f - Heel, 0.11f * FootScale);
    }
}
