/*
 * Holds interface icons as short drawing strings, which Line or Solid turns into sprites. The
 * strings are SVG path commands with two additions: O gives a circle as centre and radius, and R a
 * rounded rectangle as left, top, width, height and corner radius. Drawings sit on a grid about 24
 * units wide, centred on 12,12, with y growing downwards. The properties are computed, so every
 * read calls Line or Solid again.
 */
namespace Halvenor.Content;

// csharpier-ignore
public static partial class Icons
{
    // Navigation
    public static Sprite Back => Line("M15 5l-7 7 7 7");
    /// <summary>
    /// Mirrors Back about x = 12: the ends move from 15 to 9 and the tip from 8 to 16.
    /// </summary>
    public static Sprite Forward => Line("M9 5l7 7-7 7");
    public static Sprite Up => Line("M5 15l7-7 7 7");
    public static Sprite Down => Line("M5 9l7 7 7-7");
    public static Sprite ArrowLeft => Line("M20 12H4M10 6l-6 6 6 6");
    public static Sprite ArrowRight => Line("M4 12h16M14 6l6 6-6 6");
    public static Sprite ArrowUp => Line("M12 20V4M6 10l6-6 6 6");
    public static Sprite ArrowDown => Line("M12 4v16M6 14l6 6 6-6");
    public static Sprite Close => Line("M6 6l12 12M18 6L6 18");
    public static Sprite Check => Line("M4.5 12.5l5 5 10-11");
    public static Sprite Plus => Line("M12 5v14M5 12h14");
    public static Sprite Minus => Line("M5 12h14");
    public static Sprite Menu => Line("M4 6.5h16M4 12h16M4 17.5h16");
    /// <summary>
    /// Three small circles 7 units apart, with the middle one on the centre of the grid.
    /// </summary>
    public static Sprite More => Line("O5,12,.9 O12,12,.9 O19,12,.9");
    public static Sprite Home => Line("M4 11l8-7.5 8 7.5v7.5a2 2 0 0 1-2 2h-3v-6H9v6H6a2 2 0 0 1-2-2z");
    /// <summary>
    /// The handle starts at 15.5, just outside the lens, whose edge on the diagonal lies at about
    /// 10.5 + 4.6 = 15.1.
    /// </summary>
    public static Sprite Search => Line("O10.5,10.5,6.5 M15.5 15.5l5 5");
    /// <summary>
    /// A hub circle inside a gear of six teeth with four points each. Number pairs that follow M
    /// without a new letter are straight lines, and z closes the ring.
    /// </summary>
    public static Sprite Settings =>
        Line(
            "O12,12,2.8 M9.6 5.5 10.1 2.9 13.9 2.9 14.4 5.5 16.4 6.7 18.9 5.8 20.8 9.1 18.8 10.8 18.8 13.2 20.8 14.9 18.9 18.2 16.4 17.3 14.4 18.5 13.9 21.1 10.1 21.1 9.6 18.5 7.6 17.3 5.1 18.2 3.2 14.9 5.2 13.2 5.2 10.8 3.2 9.1 5.1 5.8 7.6 6.7z"
        );
    /// <summary>
    /// Each track breaks where its knob sits: the upper knob covers 14.5 - 2.5 = 12 to 17, exactly
    /// the gap between the two strokes. Moving a knob means moving both stroke ends too.
    /// </summary>
    public static Sprite Sliders => Line("M4 7h8M17 7h3M4 17h3M12 17h8 O14.5,7,2.5 O9.5,17,2.5");
    public static Sprite Filter => Line("M4 5h16l-6 8v5l-4 2.5V13z");
    /// <summary>
    /// A stroke of h.01 has almost no length, so only its thickness shows and it reads as a dot.
    /// Other icons use the same trick for eyes and marks.
    /// </summary>
    public static Sprite List => Line("M9 6.5h11M9 12h11M9 17.5h11M4.5 6.5h.01M4.5 12h.01M4.5 17.5h.01");
    /// <summary>
    /// Four squares of 6.5 with a gap of 3 between them: 4 + 6.5 = 10.5, and the next starts at
    /// 13.5.
    /// </summary>
    public static Sprite Tiles =>
        Line("R4,4,6.5,6.5,1.8 R13.5,4,6.5,6.5,1.8 R4,13.5,6.5,6.5,1.8 R13.5,13.5,6.5,6.5,1.8");
    public static Sprite Refresh => Line("M19.5 14.5a8 8 0 1 1-1.3-7.5L20 9M20.5 4v5h-5");
    public static Sprite Undo => Line("M8 5L3.5 9.5 8 14M4 9.5h11a5 5 0 0 1 0 10h-4");
    public static Sprite Swap => Line("M4 8h15M15.5 4l4 4-4 4M20 16H5M8.5 12l-4 4 4 4");
    public static Sprite Expand => Line("M4 9V4h5M15 4h5v5M20 15v5h-5M9 20H4v-5");
    public static Sprite Shrink => Line("M9 4v5H4M15 4v5h5M20 15h-5v5M4 15h5v5");
    public static Sprite Exit => Line("M10 4H6a2 2 0 0 0-2 2v12a2 2 0 0 0 2 2h4M10 12h11M17 8l4 4-4 4");
    public static Sprite Info => Line("O12,12,9 M12 11.5v5M12 7.8h.01");
    public static Sprite Help => Line("O12,12,9 M9.4 9.5a2.7 2.7 0 1 1 4 2.3q-1.4.7-1.4 1.7M12 16.8h.01");
    public static Sprite Warning =>
        Line("M10.3 4.5a2 2 0 0 1 3.4 0l7.5 12.7a2 2 0 0 1-1.7 3h-15a2 2 0 0 1-1.7-3zM12 9v4M12 16.5h.01");
    public static Sprite Lock => Line("R5,10.5,14,10,2.5 M8 10.5V7.5a4 4 0 0 1 8 0v3M12 14.5v2");
    /// <summary>
    /// Shares its body and keyhole with Lock; only the shackle differs, its arc stopping short on
    /// the right instead of running down into the body. Keep the two in step so that swapping them
    /// does not make the icon jump.
    /// </summary>
    public static Sprite Unlock => Line("R5,10.5,14,10,2.5 M8 10.5V7.5a4 4 0 0 1 7.7-1.5M12 14.5v2");
    public static Sprite Edit => Line("M4 20l1-5L15.5 4.5a2.8 2.8 0 0 1 4 4L9 19zM14 6.5l3.5 3.5");
    public static Sprite Trash =>
        Line("M4 7h16M9 7V4h6v3M6 7l.8 11.5a2 2 0 0 0 2 2h6.4a2 2 0 0 0 2-2L18 7M10 11v5.5M14 11v5.5");
    public static Sprite Copy =>
        Line("R8.5,8.5,12,12,2.5 M15.5 5a2 2 0 0 0-2-1.5H6A2.5 2.5 0 0 0 3.5 6v7.5a2 2 0 0 0 1.5 2");
    public static Sprite Download => Line("M12 4v11M7.5 10.5L12 15l4.5-4.5M4 16v2a2 2 0 0 0 2 2h12a2 2 0 0 0 2-2v-2");
    public static Sprite Upload => Line("M12 15V4M7.5 8.5L12 4l4.5 4.5M4 16v2a2 2 0 0 0 2 2h12a2 2 0 0 0 2-2v-2");
    public static Sprite Clock => Line("O12,12,9 M12 7v5l3.5 2");
    public static Sprite Calendar =>
        Line("R3.5,5,17,15.5,2.5 M3.5 10h17M8 3v4M16 3v4M8 14.5h.01M12 14.5h.01M16 14.5h.01");
    public static Sprite Globe => Line("O12,12,9 M3 12h18M12 3c-5 5-5 13 0 18c5-5 5-13 0-18");
    public static Sprite Pin => Line("M12 21c-4-4-7-7-7-11a7 7 0 0 1 14 0c0 4-3 7-7 11z O12,10,2.3");
    public static Sprite Signal =>
        Line("M3 9.5a13 13 0 0 1 18 0M6 13a8.5 8.5 0 0 1 12 0M9.2 16.3a4 4 0 0 1 5.6 0M12 19.5h.01");
    public static Sprite Document =>
        Line("M14 3H7a2 2 0 0 0-2 2v14a2 2 0 0 0 2 2h10a2 2 0 0 0 2-2V8zM14 3v5h5M9 13h6M9 17h4");

    // Chat
    public static Sprite Chat =>
        Line(
            "M6.5 4h11A3.5 3.5 0 0 1 21 7.5v6a3.5 3.5 0 0 1-3.5 3.5H12l-5 4v-4A3.7 3.7 0 0 1 3 13.5v-6A3.5 3.5 0 0 1 6.5 4zM8 10.5h.01M12 10.5h.01M16 10.5h.01"
        );
    /// <summary>
    /// Uses the same bubble outline as Chat, so a change to one belongs in both. In the squiggle
    /// each t continues the curve by mirroring the last control point, which keeps the wave smooth.
    /// </summary>
    public static Sprite Whisper =>
        Line(
            "M6.5 4h11A3.5 3.5 0 0 1 21 7.5v6a3.5 3.5 0 0 1-3.5 3.5H12l-5 4v-4A3.7 3.7 0 0 1 3 13.5v-6A3.5 3.5 0 0 1 6.5 4zM7.5 11q1.5-3 3 -.5t3 0t3-.5"
        );
    public static Sprite Send => Line("M20.5 3.5l-17 6.5 7.5 3 3 7.5zM11 13l4.5-4.5");
    public static Sprite Mail => Line("R3,5,18,14,2.5 M4 7.5l8 6 8-6");
    public static Sprite Bell =>
        Line("M4.5 17c1.5-2 1.5-4 1.5-7.5a6 6 0 0 1 12 0c0 3.5 0 5.5 1.5 7.5zM10 20.5q2 1.2 4 0");
    public static Sprite Megaphone => Line("M4 9.5h4L19 4.5v14l-11-4H4zM7 14.5l1.5 5.5h3l-1-4.5M21.5 10v3");
    /// <summary>
    /// The mouth's control point is 4.5 below its ends, and since y grows downwards that makes a
    /// smile; Frown uses a negative offset.
    /// </summary>
    public static Sprite Smile => Line("O12,12,9 M8 14q4 4.5 8 0M9 9.5h.01M15 9.5h.01");
    public static Sprite Frown => Line("O12,12,9 M8.5 16q3.5-3.5 7 0M9 9.5h.01M15 9.5h.01");
    public static Sprite Flag => Line("M5 21V4.5q3.5-2 7 0t7 0v9.5q-3.5 2-7 0t-7 0");
    /// <summary>
    /// The slash ends about 8.8 from the centre, just inside the circle's radius of 9.
    /// </summary>
    public static Sprite Block => Line("O12,12,9 M5.8 5.8l12.4 12.4");
    public static Sprite Phone => Line("R6.5,2.5,11,19,2.5 M11 18h2");

    // Media
    public static Sprite Play => Solid("M7.5 4.5l12 7.5-12 7.5z");
    public static Sprite Pause => Solid("R6.5,5,3,14,.5 R14.5,5,3,14,.5");
    public static Sprite Stop => Solid("R6,6,12,12,1.5");
    public static Sprite Skip => Solid("M5 5.5l10 6.5-10 6.5zM19 5v14");
    /// <summary>
    /// A corner radius of 3 is half the width of 6, which rounds the head into a capsule.
    /// </summary>
    public static Sprite Microphone => Line("R9,3,6,11,3 M5.5 11a6.5 6.5 0 0 0 13 0M12 17.5V21");
    public static Sprite Speaker =>
        Line("M3.5 9.5H7L12 5v14l-5-4.5H3.5zM15.5 9.5a3.5 3.5 0 0 1 0 5M18.5 6.5a8 8 0 0 1 0 11");
    /// <summary>
    /// Repeats the cone of Speaker and puts a cross where the sound waves were.
    /// </summary>
    public static Sprite Muted => Line("M3.5 9.5H7L12 5v14l-5-4.5H3.5zM16 9.5l5 5M21 9.5l-5 5");
    /// <summary>
    /// The note heads touch their stems: 6.3 + 2.7 = 9 and 17.3 + 2.7 = 20, the x of each stem.
    /// </summary>
    public static Sprite Music => Line("M9 17.5V6l11-2.5v12 O6.3,17.7,2.7 O17.3,15.7,2.7");
    public static Sprite Headphones => Line("M4 15v-3a8 8 0 0 1 16 0v3 R3.5,14,4.5,6.5,2 R16,14,4.5,6.5,2");
    public static Sprite Camera =>
        Line(
            "M5.5 7H7l2-3h6l2 3h1.5A2.5 2.5 0 0 1 21 9.5v8a2.5 2.5 0 0 1-2.5 2.5h-13A2.5 2.5 0 0 1 3 17.5v-8A2.5 2.5 0 0 1 5.5 7z O12,13,3.4"
        );
    public static Sprite Video => Line("R2.5,6,13,12,2.5 M15.5 10.5l6-3.5v10l-6-3.5");
    public static Sprite Photo => Line("R3,4,18,16,2.5 O8.5,9.3,1.3 M4.5 19l10-8 6.5 5");
    public static Sprite Television => Line("R3,7.5,18,13,3 M8 3l4 4.5L16 3");
    public static Sprite Eye => Line("M2.5 12C7 3.5 17 3.5 21.5 12C17 20.5 7 20.5 2.5 12z O12,12,2.8");
    public static Sprite EyeOff => Line("M3 9c4.5 7.5 13.5 7.5 18 0M12 15v3.5M6.5 13l-2 3M17.5 13l2 3");
    /// <summary>
    /// Two pairs of arcs around a centre dot. Left and right differ in the sweep flag, which makes
    /// each pair bulge away from the middle.
    /// </summary>
    public static Sprite Live =>
        Line("O12,12,1.5 M8 8a5.6 5.6 0 0 0 0 8M16 8a5.6 5.6 0 0 1 0 8M5 5a10 10 0 0 0 0 14M19 5a10 10 0 0 1 0 14");
    public static Sprite Share => Line("O6,12,2.6 O17.5,5.5,2.6 O17.5,18.5,2.6 M8.5 10.6l6.5-3.7M8.5 13.4l6.5 3.7");
    public static Sprite Link =>
        Line("M10 14l4-4M11 6.5l1.5-1.5a4.6 4.6 0 0 1 6.5 6.5L17.5 13M13 17.5L11.5 19A4.6 4.6 0 0 1 5 12.5L6.5 11");

    // Store
    public static Sprite Bag => Line("M5.5 8h13l1 10.5a2 2 0 0 1-2 2.2h-11a2 2 0 0 1-2-2.2zM9 11V6.5a3 3 0 0 1 6 0V11");
    public static Sprite Cart => Line("M2.5 4h3L8 15.5h10.5l2.5-8H6.5 O9.5,19.7,.8 O17,19.7,.8");
    public static Sprite Coin => Line("O12,12,9 M9 8.5l3 7.5 3-7.5");
    public static Sprite Cash => Line("R2.5,6,19,12,2.5 O12,12,2.4 M6.2 12h.01M17.8 12h.01");
    /// <summary>
    /// The side notches are half circles of radius 2.2, running from y = 9.8 to 14.2 and so centred
    /// on 12. Their sweep flag is 0 where the corners have 1, which makes them bite inwards.
    /// </summary>
    public static Sprite Token =>
        Line(
            "M5 6h14a2 2 0 0 1 2 2v1.8a2.2 2.2 0 0 0 0 4.4V16a2 2 0 0 1-2 2H5a2 2 0 0 1-2-2v-1.8a2.2 2.2 0 0 0 0-4.4V8a2 2 0 0 1 2-2zM14.5 9v.5M14.5 11.8v.4M14.5 14.5v.5"
        );
    public static Sprite Gem => Line("M7 4h10l4.5 5.5L12 20.5 2.5 9.5zM3 9.5h18M8.5 9.5L12 20l3.5-10.5");
    public static Sprite Gift =>
        Line(
            "R3.5,8,17,4.5,1.2 M5 12.5v6a2 2 0 0 0 2 2h10a2 2 0 0 0 2-2v-6M12 8v12.5M12 8C10 1 4 4.5 8 8M12 8c2-7 8-3.5 4 0"
        );
    public static Sprite Tag =>
        Line("M3.5 5.5a2 2 0 0 1 2-2H12l8.2 8.2a2 2 0 0 1 0 2.8l-5.7 5.7a2 2 0 0 1-2.8 0L3.5 12zM8 8h.01");
    public static Sprite Box => Line("M12 3l8.5 4.5v9L12 21l-8.5-4.5v-9zM4 7.7l8 4.3 8-4.3M12 12v9");
    /// <summary>
    /// The board's outline is left open along the top from x = 8.5 to 15.5, and the clip, 7 wide
    /// from 8.5, fills that gap exactly. Resize them together.
    /// </summary>
    public static Sprite Survey =>
        Line(
            "M8.5 4.5H7a2 2 0 0 0-2 2V19a2 2 0 0 0 2 2h10a2 2 0 0 0 2-2V6.5a2 2 0 0 0-2-2h-1.5 R8.5,2.8,7,3.8,1.3 M9 14l2.2 2.2L15 12"
        );
}
