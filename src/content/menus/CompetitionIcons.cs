/*
 * Registers a drawn rosette for each competition in the table, under "Competitions/" and the
 * competition's name. Register only stores a factory for each row; Paint does the drawing on a
 * square canvas when the drawing is rendered. It works from back to front: petals, gold rim,
 * shaded face, subject, and last the small badge with the manner of play.
 */
using SkiaSharp;

namespace Halvenor.Content;

/// <summary>Each competition's rosette: what it is about, with a smaller sign for how it is played.</summary>
sealed class CompetitionIcons : IContentPack
{
    /// <summary>
    /// The canvas's width and height. Paint's other numbers are absolute and fit a side of 200, so
    /// changing this alone would put the drawing off centre.
    /// </summary>
    const float Side = 200;
    const float Middle = Side / 2;
    /// <summary>
    /// At 16, neighbouring petals stand about 31 apart and are 36 wide, so they overlap into an
    /// unbroken scalloped edge. With 13 or fewer, gaps would open between them.
    /// </summary>
    const int Petals = 16;

    // csharpier-ignore
    static (string Name, Sprite Subject, Sprite Manner, uint Color)[] Table =>
    [
        ("Boom", Icons.Bomb, Icons.Timer, 0xFF5A4F),
        ("Dunk", Icons.Pool, Icons.Timer, 0x1E9BE8),
        ("HappyHourHustle", Icons.Cocktail, Icons.Timer, 0xFF3D8B),
        ("PaganHotPot", Icons.Fire, Icons.Timer, 0xE8641E),
        ("HistoryHorror", Icons.Hourglass, Icons.Help, 0x9A5B2E),
        ("LegendsOfYore", Icons.Shield, Icons.Help, 0x3C9A5F),
        ("ModernKingdoms", Icons.Crown, Icons.Help, 0x7B5CFF),
        ("BoozeBuzzer", Icons.Cup, Icons.Help, 0xD98A1A),
        ("Astronology", Icons.Moon, Icons.Help, 0x3D4FD6),
        ("DisneyPrincessQuiz", Icons.Dress, Icons.Help, 0xEE6BC4),
        ("HolidaySnaps", Icons.Camera, Icons.Help, 0x18B5A4),
        ("TravelQuiz", Icons.Globe, Icons.Help, 0x1FA7D6),
        ("DiaryRoom", Icons.Sofa, Icons.Help, 0xC23DD6),
        ("ImpossibleScience", Icons.Flask, Icons.Help, 0x22B56B),
        ("ScifiNerd", Icons.Rocket, Icons.Help, 0x5468FF),
        ("HorrorMovie", Icons.Video, Icons.Help, 0xA31F3C),
        ("TrueCrime", Icons.Search, Icons.Help, 0x55618F),
        ("PersonalQuiz", Icons.People, Icons.Help, 0xFF6B6B),
        ("FastestFinger", Icons.Bolt, Icons.Pointer, 0xE89A0C),
        ("HoldFast", Icons.Hand, Icons.Pointer, 0xFF7A3D),
        ("HoldFastSingularity", Icons.Target, Icons.Pointer, 0x5B2BB5),
        ("EliminationZombie", Icons.Skull, Icons.Exit, 0x5E9A2A),
        ("EliminationHoliday", Icons.Sun, Icons.Exit, 0xF0862B),
        ("EliminationAsteroid", Icons.Star, Icons.Exit, 0x4646A8),
        ("DDR", Icons.Dance, Icons.Music, 0xE03DC7),
        ("DDRHula", Icons.Plant, Icons.Music, 0x17B58E),
        ("DDRWorship", Icons.Sparkles, Icons.Music, 0x9447E8),
        ("TreasureHuntPacking", Icons.Suitcase, Icons.Map, 0xD6783A),
        ("TreasureHuntVetoVectors", Icons.Veto, Icons.Map, 0x149FB5),
        ("SecretMission", Icons.Mask, Icons.Lock, 0x4A3FA8),
        ("SecretPrizeDraw", Icons.Gift, Icons.Lock, 0xE8437A),
    ];

    /// <summary>
    /// The names are lookup keys, so renaming a row changes the path under which its icon is found.
    /// </summary>
    public void Register(ContentLibrary library)
    {
        foreach (var (name, subject, manner, color) in Table)
            library.BuiltIn.Asset(
                "Competitions/" + name,
                () => new Sprite(new Drawing(Side, Side, canvas => Paint(canvas, subject, manner, Color.Hex(color))))
            );
    }

    /// <summary>
    /// Each step paints over the one before, so the order of the calls is the order of the layers.
    /// </summary>
    static void Paint(SKCanvas canvas, Sprite subject, Sprite manner, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Theme.Gold };
        for (var petal = 0; petal < Petals; petal++)
        {
            // The angle is in half turns: petal 4 of 16 gives 0.5, so sin is 1, cos is 0 and the
            // centre is (100, 180). With its radius of 18 it ends at 198, just inside the canvas.
            var (sin, cos) = float.SinCosPi(2f * petal / Petals);
            canvas.DrawCircle(Middle + 80 * cos, Middle + 80 * sin, 18, paint);
        }
        // The disc of 84 hides the petals' inner parts, which begin at 62, and leaves 14 showing
        // outside it.
        paint.Color = Theme.Gold.Darker(0.25f);
        canvas.DrawCircle(Middle, Middle, 84, paint);

        // The gradient runs from y 20 to 180, which just spans the face of radius 79, from 21 to
        // 179. The face leaves 5 of the darker gold as a rim.
        SKColor[] shades = [color.Lighter(0.2f), color.Darker(0.35f)];
        using var shading = SKShader.CreateLinearGradient(new(0, 20), new(0, 180), shades, SKShaderTileMode.Clamp);
        paint.Shader = shading;
        canvas.DrawCircle(Middle, Middle, 79, paint);
        // A dark copy 5 lower goes down first, so that the white icon over it seems to cast a
        // shadow.
        canvas.DrawIcon(subject, SKRect.Create(48, 49, 104, 104), color.Darker(0.55f));
        canvas.DrawIcon(subject, SKRect.Create(48, 44, 104, 104), Color.White);

        (paint.Shader, paint.Color) = (null, Color.White);
        // The shader is cleared by now; while it was set, the paint took its colours from the
        // gradient and not from Color. The white disc shows as a ring 4 wide around the dark one
        // of 26.
        canvas.DrawCircle(162, 162, 30, paint);
        paint.Color = Theme.Ink;
        canvas.DrawCircle(162, 162, 26, paint);
        // A box of 34 from 145 to 179 has its middle at 162, the badge's own centre.
        canvas.DrawIcon(manner, SKRect.Create(145, 145, 34, 34), Theme.Gold);
    }
}
