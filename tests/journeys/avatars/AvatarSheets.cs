/*
 * Renders grids of captioned avatar pictures, one journey to each subject: people, garments,
 * joints, hats, glasses and genes. Each journey builds a sequence of caption and bitmap pairs and
 * hands it to Sheet under a name of its own. The pictures come from Portraits, mostly by packing a
 * character and passing a callback that alters the avatar; Wearing wraps that for a dressed
 * mannequin and Expressions for a set of faces. Nothing is asserted about how the avatars look, so
 * the sheets have to be judged by eye.
 */
using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Journeys;

static class AvatarSheets
{
    /// <summary>
    /// The order matters: Crowd and DnaAtBothEnds pick from this by an index's parity, so even
    /// numbers give a woman and odd ones a man, and DnaAtBothEnds counts on index 0 being female.
    /// </summary>
    static readonly Genders[] BothGenders = [Genders.Female, Genders.Male];

    /// <summary>
    /// Sixteen people in pairs: i / 2 + 40 gives 40 for i = 0 and 1, up to 47 for i = 14 and 15,
    /// and each number is used once for each gender. The query is lazy, so each sheet that
    /// enumerates it generates the characters again from the same arguments.
    /// </summary>
    static IEnumerable<string> Crowd =>
        Enumerable.Range(0, 16).Select(i => Characters.Generate(i / 2 + 40, BothGenders[i % 2]));

    [Journey("avatar-people")]
    static void People()
    {
        Sheet("avatars-full-length", Crowd.Select(person => ("", Portraits.Of(person, Framing.Full, 230, 520))));
        Sheet(
            "avatars-close-up",
            Crowd.Select(person => ("", Portraits.Of(person, Framing.Bust, 340, 340))),
            columns: 4
        );
        // Unlike the crowd, these carry captions, since the Id is how a default character is told
        // from its neighbours.
        Sheet(
            "avatars-defaults",
            Characters.Defaults.Select((person, i) => (person.Id, Portraits.Posed(person.Character, i, 260))),
            columns: 7
        );
        // Seven columns match the seven faces Expressions yields for each person, so each person
        // fills one row. Adding a face means raising this number too.
        Sheet("avatars-expressions", Expressions(), columns: 7);
    }

    /// <summary>
    /// Makes one sheet for each gender, named in lower case, such as avatars-wardrobe-female. An
    /// item that fits both genders is drawn on both sheets, each time on that gender's figure.
    /// </summary>
    [Journey("avatar-wardrobe")]
    static void Garments()
    {
        foreach (var gender in BothGenders)
            Sheet(
                $"avatars-wardrobe-{gender}".ToLowerInvariant(),
                Wardrobe
                    .Items.Where(item => item.Fits(gender))
                    .Select(item => (item.Key, Portraits.Thumbnail(item, gender, 150))),
                columns: 13
            );
    }

    /// <summary>
    /// Crosses four dressed builds with four poses, sixteen pictures in all, to show how body and
    /// clothes bend at the joints. OnBothSides mirrors a pose: the pitch is shared while the roll
    /// changes sign, so a shoulder roll of 15 on the right becomes -15 on the left. It must be
    /// given the right-hand bone, or the signs swap sides.
    /// </summary>
    [Journey("avatar-joints")]
    static void Joints()
    {
        (Bone Bone, Vector3 Degrees)[] OnBothSides(Bone right, float pitch, float roll = 0) =>
            [(right, new(pitch, 0, roll)), (right.Opposite, new(pitch, 0, -roll))];
        (string Name, float Yaw, BonePose Pose)[] poses =
        [
            ("back", 160, new()),
            (
                "reach",
                15,
                new([
                    .. OnBothSides(Bone.RightShoulder, 0, 15),
                    (Bone.RightArm, new(0, 0, 125)),
                    (Bone.LeftArm, new(0, 0, -60)),
                    (Bone.LeftForeArm, new(0, 0, -100)),
                ])
            ),
            (
                "stride",
                60,
                new(
                    (Bone.RightUpLeg, new(-32, 0, 0)),
                    (Bone.LeftUpLeg, new(18, 0, 0)),
                    (Bone.LeftLeg, new(45, 0, 0)),
                    (Bone.LeftArm, new(-40, 0, 0)),
                    (Bone.LeftForeArm, new(-60, 0, 0))
                )
            ),
            (
                "sit",
                40,
                new([
                    .. OnBothSides(Bone.RightUpLeg, -88),
                    .. OnBothSides(Bone.RightLeg, 85),
                    .. OnBothSides(Bone.RightForeArm, -50),
                ])
            ),
        ];
        (Genders Gender, float Build, string[] Clothes)[] people =
        [
            (Genders.Female, 0.5f, ["Ponytail", "Sundress", "Heels"]),
            (Genders.Male, 0.95f, ["Quiff", "Blazer", "Kilt", "Boots", Wardrobe.VetoMale]),
            (Genders.Female, 0.95f, ["Long Waves", "T-Shirt", "Mini Skirt", "Knee Boots", Wardrobe.VetoFemale]),
            (Genders.Male, 0.1f, ["Spikes", "Superhero", "Boots"]),
        ];
        // The poses vary fastest, so one person's four pictures come one after another before the
        // next person starts.
        Sheet(
            "avatars-joints",
            from person in people
            from pose in poses
            select (
                pose.Name,
                Wearing(
                    person.Gender,
                    person.Clothes,
                    Framing.Full with
                    {
                        Yaw = pose.Yaw,
                    },
                    250,
                    520,
                    avatar =>
                    {
                        // Sets each gene from UpperMuscle to GluteusSize to the person's one build
                        // value, 0.1 for the slightest and 0.95 for the heaviest. The loop walks
                        // the enum's numeric order and uses the same number as the index into
                        // Dna.Names, so both orders must agree, and a gene inserted between these
                        // two is swept in as well.
                        for (var gene = Gene.UpperMuscle; gene <= Gene.GluteusSize; gene++)
                            avatar.DnaSetters[Dna.Names[(int)gene]].Set(person.Build);
                        pose.Pose.Apply(avatar.Skeleton, 1);
                    }
                )
            )
        );
    }

    /// <summary>
    /// One row for each hat and one column for each hairstyle: the hair varies fastest and the
    /// column count is the number of hairstyles, so 3 hats over 10 styles make 3 rows of 10. Only
    /// the hair is captioned; the hat is the same along a row.
    /// </summary>
    [Journey("avatar-hats")]
    static void HatsOverHair() =>
        Sheet(
            "avatars-hats",
            from hat in Wardrobe.For(WardrobeSlots.Hat, Genders.Female)
            from hair in Wardrobe.For(WardrobeSlots.Hair, Genders.Female)
            select (
                hair.Key,
                Wearing(
                    Genders.Female,
                    [hat.Key, hair.Key],
                    Framing.Head with
                    {
                        Yaw = 50,
                        Pitch = 20,
                        Size = 0.52f,
                    },
                    150,
                    150
                )
            ),
            columns: Wardrobe.For(WardrobeSlots.Hair, Genders.Female).Count()
        );

    /// <summary>Each pair of glasses from the side and from the front, where their arms meet the temples.</summary>
    [Journey("avatar-glasses")]
    static void GlassesFromTheSide() =>
        Sheet(
            "avatars-glasses",
            from gender in (Genders[])[Genders.Female, Genders.Male]
            from glasses in Wardrobe.For(WardrobeSlots.Glasses, gender)
            from yaw in (float[])[90, 0]
            select (
                $"{glasses.Key} {yaw}°",
                Wearing(gender, [glasses.Key], Framing.Head with { Yaw = yaw, Pitch = 4, Size = 0.36f }, 220, 220)
            ),
            columns: 8
        );

    /// <summary>
    /// Draws each gene at 0 and then at 1, side by side, so twelve columns hold six genes a row.
    /// The mannequin's gender follows the parity of the gene's number, except that BreastSize is
    /// forced to the female one. In the framing test "and" binds tighter than "or": genes from
    /// EarsSize to EyeSize, and HeadWidth besides, get the close view of the face, and the rest the
    /// full figure.
    /// </summary>
    [Journey("avatar-dna")]
    static void DnaAtBothEnds() =>
        Sheet(
            "avatars-dna",
            from gene in Enum.GetValues<Gene>()
            from value in new[] { 0, 1 }
            let look = Portraits.Mannequin(BothGenders[gene == Gene.BreastSize ? 0 : (int)gene % 2])
            let framing = gene is >= Gene.EarsSize and <= Gene.EyeSize or Gene.HeadWidth
                ? Framing.Face with
                {
                    Yaw = 35,
                    Size = 0.38f,
                }
                : Framing.Full with
                {
                    Yaw = 35,
                }
            select (
                $"{gene} {value}",
                Portraits.Of(
                    Characters.Pack(look),
                    framing,
                    150,
                    170,
                    avatar => avatar.DnaSetters[Dna.Names[(int)gene]].Set(value)
                )
            ),
            columns: 12
        );

    /// <summary>
    /// Pictures a fresh mannequin of the given gender in the given clothes. The optional step runs
    /// after the clothes are on, so genes and poses set there act on the dressed avatar.
    /// </summary>
    static Bitmap Wearing(
        Genders gender,
        string[] clothes,
        Framing framing,
        int width,
        int height,
        Action<DynamicAvatar>? prepare = null
    ) =>
        Portraits.Of(
            Characters.Pack(Portraits.Mannequin(gender)),
            framing,
            width,
            height,
            avatar =>
            {
                // Keys are put on in the order given, so where two recipes affect the same slot
                // the order of the array counts.
                foreach (var key in clothes)
                    avatar.SetSlot(WardrobeRecipes.System.GetRecipe(key));
                prepare?.Invoke(avatar);
            }
        );

    /// <summary>
    /// Yields fourteen pictures lazily, seven faces for each of two mannequins. A face is a list of
    /// channels with signed values: the same channel at 1 smiles and at -1 frowns. In the glance
    /// the two eyes take opposite signs because one turns inward as the other turns outward, which
    /// sends both the same way.
    /// </summary>
    static IEnumerable<(string, Bitmap)> Expressions()
    {
        // Takes the left channel and adds one to reach its partner, so the enum must keep each
        // right channel directly after its left one.
        static (Expression, float)[] Both(Expression left, float value) => [(left, value), (left + 1, value)];
        (string Name, (Expression Channel, float Value)[] Channels)[] faces =
        [
            ("grin", Both(Expression.LeftMouthSmileFrown, 1)),
            (
                "laugh",
                [
                    .. Both(Expression.LeftMouthSmileFrown, 1),
                    .. Both(Expression.LeftEyeOpenClose, -1),
                    (Expression.JawOpenClose, 0.7f),
                ]
            ),
            ("blink", Both(Expression.LeftEyeOpenClose, -1)),
            (
                "sad",
                [
                    .. Both(Expression.LeftMouthSmileFrown, -1),
                    .. Both(Expression.LeftEyeUpDown, -0.6f),
                    (Expression.BrowsSadAngry, 1),
                ]
            ),
            (
                "angry",
                [
                    .. Both(Expression.LeftMouthSmileFrown, -0.8f),
                    .. Both(Expression.LeftEyeOpenClose, -0.25f),
                    (Expression.BrowsSadAngry, -1),
                ]
            ),
            (
                "surprise",
                [
                    .. Both(Expression.LeftBrowUpDown, 1),
                    .. Both(Expression.LeftEyeOpenClose, 1),
                    .. MouthShapes.ByViseme["O"],
                ]
            ),
            (
                "glance",
                [
                    (Expression.LeftEyeInOut, 1),
                    (Expression.RightEyeInOut, -1),
                    (Expression.RightMouthSmileFrown, 0.8f),
                    (Expression.LeftBrowUpDown, 0.8f),
                ]
            ),
        ];
        // The person is the outer loop, which keeps all the faces of one mannequin together in a
        // row.
        foreach (var person in BothGenders.Select(gender => Characters.Pack(Portraits.Mannequin(gender))))
        foreach (var (name, channels) in faces)
            yield return (
                name,
                Portraits.Of(
                    person,
                    Framing.Face with
                    {
                        Size = 0.32f,
                    },
                    250,
                    250,
                    avatar => Portraits.Express(avatar, channels)
                )
            );
    }
}
