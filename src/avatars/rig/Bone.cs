namespace Halvenor.Avatars;

/// <summary>The bones, each named as its object is. Parents come first, and every left bone just before its right.</summary>
public enum Bone
{
    Root,
    Global,
    Position,
    Hips,
    LowerBack,
    Spine,
    Spine1,
    Neck,
    Head,
    HeadAdjust,
    NoseBase,
    Jaw,
    LeftEye,
    RightEye,
    LeftLid,
    RightLid,
    LeftBrow,
    RightBrow,
    LeftLips,
    RightLips,
    LeftShoulder,
    RightShoulder,
    LeftArm,
    RightArm,
    LeftForeArm,
    RightForeArm,
    LeftHand,
    RightHand,
    LeftThumb,
    RightThumb,
    LeftIndex,
    RightIndex,
    LeftIndexTip,
    RightIndexTip,
    LeftFingers,
    RightFingers,
    LeftFingersTip,
    RightFingersTip,
    LeftUpLeg,
    RightUpLeg,
    LeftLeg,
    RightLeg,
    LeftFoot,
    RightFoot,
    LeftToeBase,
    RightToeBase,
}

public static class Anatomy
{
    public static readonly Bone[] AllBones = Enum.GetValues<Bone>();

    extension(Bone bone)
    {
        public bool IsLeft => bone >= Bone.LeftEye && (bone - Bone.LeftEye) % 2 == 0;

        /// <summary>The same bone on the other side; one on the centre line is its own.</summary>
        public Bone Opposite =>
            bone < Bone.LeftEye ? bone
            : bone.IsLeft ? bone + 1
            : bone - 1;

        public Bone? Parent =>
            bone switch
            {
                Bone.Root => null,
                <= Bone.NoseBase => bone - 1,
                <= Bone.RightLips => Bone.HeadAdjust,
                Bone.LeftShoulder or Bone.RightShoulder => Bone.Spine1,
                Bone.LeftUpLeg or Bone.RightUpLeg => Bone.Hips,
                Bone.LeftIndex or Bone.LeftFingers => Bone.LeftHand,
                Bone.RightIndex or Bone.RightFingers => Bone.RightHand,
                _ => bone - 2,
            };

        /// <summary>From the avatar's object: "Root/Global/Position/Hips".</summary>
        public string Path => bone.Parent is { } parent ? $"{parent.Path}/{bone}" : $"{bone}";

        /// <summary>
        /// None, so that poses are keyed in the avatar's own axes. The head is the exception: effects run along its
        /// local -x, which must point up, and its child turns back.
        /// </summary>
        public Quaternion RestRotation =>
            bone switch
            {
                Bone.Head => Quaternion.Euler(0, 0, -90),
                Bone.HeadAdjust => Quaternion.Euler(0, 0, 90),
                _ => Quaternion.Identity,
            };
    }
}
