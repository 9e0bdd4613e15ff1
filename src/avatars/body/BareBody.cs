/*
 * Lays a person's skin into the tailor's mesh, with linen where the clothes leave them too bare.
 * Composition.Of calls AddTo after the recipes and overlays, because the linen depends on what
 * they have already covered. AddTo puts the linen on first, then bares the torso and limbs from
 * the figure's lofts, and models the hands, skull, nose and ears itself, in the space of the hand,
 * head or ear. OnFinger and FingerSkin give the path of a finger and the bones that it follows.
 */
namespace Halvenor.Avatars;

/// <summary>The person under the clothes.</summary>
public static class BareBody
{
    /// <summary>
    /// The columns close into a ring, so none is doubled at the seam. The rows include both poles,
    /// so 21 of them make 20 bands.
    /// </summary>
    const int HeadColumns = 28;
    const int HeadRows = 21;

    static readonly Paint Linen = Color.Hex(0xD9D4EC);

    /// <summary>In the hand's space: where each finger starts along z, and how long it is.</summary>
    public static readonly (float Z, float Length)[] Fingers =
    [
        (0.029f, 0.07f),
        (0.0095f, 0.076f),
        (-0.01f, 0.07f),
        (-0.028f, 0.056f),
    ];

    /// <summary>A point along a gently curled finger, in the hand's space.</summary>
    public static Vector3 OnFinger(int finger, float share) =>
        new(-0.018f * share * share, -0.078f - Fingers[finger].Length * share, Fingers[finger].Z * (1 + 0.12f * share));

    /// <summary>
    /// The index finger has bones of its own, and the other three share one pair. Between -0.092
    /// and -0.102 a point hangs wholly on the root bone in either branch, so switching at -0.1
    /// makes no jump in the weights.
    /// </summary>
    public static BoneWeights FingerSkin(int finger, Vector3 point)
    {
        var (root, tip) =
            finger == 0 ? (Bone.RightIndex, Bone.RightIndexTip) : (Bone.RightFingers, Bone.RightFingersTip);
        return point.Y > -0.1f
            ? Skinning.Between(Bone.RightHand, root, point.Y, -0.066f, -0.092f)
            : Skinning.Between(root, tip, point.Y, -0.102f, -0.126f);
    }

    internal static void AddTo(Tailor tailor)
    {
        KeepDecent(tailor);
        var (skin, shade) = (tailor.Skin.Color, tailor.Face.Shade);
        // The neck darkens towards the head: not at all at 1.42, 35% of the way to the face's
        // shade at 1.46, and 70% from 1.5 up.
        tailor.Bare(
            tailor.Torso,
            height => tailor.Skin with { Color = Color.Lerp(skin, shade, 0.7f * Falloff.Step(1.42f, 1.5f, height)) }
        );
        foreach (var limb in (Loft[])[tailor.Arm, tailor.Leg, tailor.Foot])
            tailor.Bare(limb, _ => tailor.Skin);
        // Gloves are the hand itself in another paint, not a layer over it. AddHand names
        // right-hand bones only, so the left hand relies on BothSides.
        tailor.BothSides(() =>
            tailor.In(tailor.Figure.HandToBody, () => AddHand(tailor, tailor.Gloves ?? tailor.Skin))
        );
        tailor.OnHead(() =>
        {
            AddSkull(tailor);
            AddNose(tailor);
            tailor.BothSides(() => tailor.In(tailor.Head.EarToHead, () => AddEar(tailor)));
        });
    }

    /// <summary>
    /// Judges by single sample points: the front at 0.88 decides for the hips and thighs together.
    /// The layer is closed here, before AddTo lays any skin.
    /// </summary>
    static void KeepDecent(Tailor tailor)
    {
        const float Snug = 0.002f;
        if (!tailor.IsCovered(tailor.Torso, 0.88f, 0))
        {
            tailor.Cloth(tailor.Torso, tailor.Torso.Start, 0.99f, Snug, Linen);
            tailor.Cloth(tailor.Leg, tailor.Leg.Start, 0.3f, Snug, Linen);
        }
        // At 1.24, 20 degrees round comes out at about x = 0.048 on a body of plain girth, close
        // to the 0.052 where the figure's bust is fullest.
        if (tailor.Figure.IsFemale && !tailor.IsCovered(tailor.Torso, 1.24f, 20))
            tailor.Cloth(tailor.Torso, 1.16f, 1.31f, Snug, Linen);
        tailor.CloseLayer();
    }

    static void AddHand(Tailor tailor, Paint paint)
    {
        Contour palm = [(0, 0.02f), (0.25f, 0.031f), (0.5f, 0.04f), (0.75f, 0.041f), (1, 0.022f)];
        Vector3[] wristToKnuckles =
        [
            new(0, 0.012f, 0),
            new(0, -0.012f, 0),
            new(0, -0.042f, 0),
            new(0, -0.078f, 0),
            new(0, -0.092f, 0),
        ];
        tailor.Add(
            new Tube(wristToKnuckles, palm, paint, _ => Skinning.To(Bone.RightHand))
            {
                Sides = 10,
                Flatness = 0.46f,
                Facing = _ => Vector3.Right,
            }
        );
        tailor.Blob(new(0, -0.012f, 0), new(0.024f, 0.032f, 0.026f), paint, Skinning.To(Bone.RightHand), sides: 7);

        Contour digit = [(0, 0.0112f), (0.5f, 0.0104f), (0.75f, 0.009f), (1, 0)];
        foreach (var finger in Enumerable.Range(0, Fingers.Length))
        {
            // Starting at a share of -0.1 buries the root in the palm: the first finger begins at
            // y = -0.071, while the palm reaches down to -0.092. The digit's radius of 0 at the
            // end closes the tip.
            var path = Array.ConvertAll([-0.1f, 0.25f, 0.58f, 0.92f, 1], share => OnFinger(finger, share));
            tailor.Add(new Tube(path, digit, paint, point => FingerSkin(finger, point)) { Sides = 5 });
        }
        Vector3[] thumb =
        [
            new(-0.004f, -0.016f, 0.012f),
            new(-0.01f, -0.04f, 0.036f),
            new(-0.016f, -0.062f, 0.05f),
            new(-0.02f, -0.083f, 0.056f),
            new(-0.021f, -0.09f, 0.057f),
        ];
        // The thumb has one bone, so it bends only at its root: its first point, at y = -0.016, is
        // almost all the hand's, and from -0.05 on it is all the thumb's.
        tailor.Add(
            new Tube(
                thumb,
                [(0, 0.017f), (0.5f, 0.0125f), (0.75f, 0.0105f), (1, 0)],
                paint,
                point => Skinning.Between(Bone.RightHand, Bone.RightThumb, point.Y, -0.015f, -0.05f)
            )
        );
    }

    static void AddSkull(Tailor tailor) =>
        tailor.Sheet(
            HeadColumns,
            HeadRows,
            isRing: true,
            (column, row) =>
            {
                // Both run closer together across the face than round the back and over the crown.
                var (round, up) = (360f * column / HeadColumns, 2f * row / (HeadRows - 1) - 1);
                // The added term is 0 at both poles, so the rows still end at -90 and 90, while
                // the middle row (up = 0) drops to -16.2 degrees, towards the face.
                var elevation = 90 * (up + 0.3f * (up * up - 1) * (up + 0.6f));
                // A column step of 12.9 degrees shrinks to about 7.5 at the front and grows to
                // about 18.2 at the back. A factor above 57 would make the columns cross at the
                // front.
                var azimuth = round - 24 * Maths.SinDeg(round);
                var point = tailor.Head.Point(azimuth, Maths.Clamp(elevation, -90f, 90f));
                return new(point, tailor.Skin with { Color = tailor.Face.SkinAt(point) }, Skinning.To(Bone.HeadAdjust))
                {
                    // Around folds the azimuth, so 270 reads the hairline at 90 and one contour
                    // serves both sides.
                    CoveredBy = elevation > tailor.Hairline.Around(azimuth) ? 1u : 0,
                };
            }
        );

    // A patch raised from the face, whose edges sink back under it.
    static void AddNose(Tailor tailor)
    {
        float[] across = [-0.03f, -0.021f, -0.015f, -0.01f, -0.005f, 0, 0.005f, 0.01f, 0.015f, 0.021f, 0.03f];
        float[] up = [-0.023f, -0.015f, -0.01f, -0.0055f, -0.001f, 0.004f, 0.011f, 0.02f, 0.032f, 0.055f];
        var (head, face) = (tailor.Head, tailor.Face);
        tailor.Sheet(
            across.Length,
            up.Length,
            isRing: false,
            (column, row) =>
            {
                var isEdge = column == 0 || row == 0 || column == across.Length - 1 || row == up.Length - 1;
                // The patch narrows upwards to 55% of its width: a border 0.03 out at the nostrils
                // is 0.0165 out at the bridge.
                var offset = new Vector2(across[column] * (1 - 0.45f * Falloff.Step(0, 0.03f, up[row])), up[row]);
                var (point, height) = (head.Front(head.Nose + offset).Position, head.NoseHeight(offset));
                var underside = Falloff.Bell(offset.Y, -0.01f, 0.005f) * Falloff.Bell(offset.X, 0, 0.017f);
                var color = Color.Lerp(face.SkinAt(point), face.Shade, underside * 0.75f + height * 9);
                point.Z += isEdge ? -0.0012f : height;
                return new(point, tailor.Skin with { Color = color }, Skinning.To(Bone.HeadAdjust));
            }
        );
    }

    static void AddEar(Tailor tailor)
    {
        var bones = Skinning.To(Bone.HeadAdjust);
        // The hollow is no dent: it is a smaller, darker blob set further out along z, so that it
        // shows on the first.
        var hollow = tailor.Skin with { Color = Color.Lerp(tailor.Skin.Color, tailor.Face.Shade, 0.7f) };
        tailor.Blob(new(0.005f, 0, 0), new(0.021f, 0.029f, 0.01f), tailor.Skin, bones);
        tailor.Blob(new(0.005f, 0.001f, 0.0062f), new(0.012f, 0.018f, 0.0048f), hollow, bones, sides: 7);
    }
}
