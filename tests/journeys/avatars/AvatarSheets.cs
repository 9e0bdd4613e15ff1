using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Journeys;

static class AvatarSheets
{
    static readonly Genders[] BothGenders = [Genders.Female, Genders.Male];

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
        Sheet(
            "avatars-defaults",
            Characters.Defaults.Select(person => (person.Id, Portraits.Of(person.Character, Framing.Bust, 180, 180))),
            columns: 10
        );
        Sheet("avatars-expressions", Expressions(), columns: 7);
    }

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
                    Size = 0.32f,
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

    static IEnumerable<(string, Bitmap)> Expressions()
    {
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
        foreach (var person in Crowd.Take(2))
        foreach (var (name, channels) in faces)
            yield return (
                name,
                Portraits.Of(person, Framing.Face with { Size = 0.32f }, 250, 250, avatar => Express(avatar, channels))
            );
    }

    static void Express(DynamicAvatar avatar, (Expression Channel, float Value)[] channels)
    {
        foreach (var (channel, value) in channels)
            ExpressionSet.Humanoid.Apply(avatar.Skeleton, channel, value);
    }
}
