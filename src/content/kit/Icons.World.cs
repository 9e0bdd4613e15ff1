/*
 * Draws the icons for people, clothes, rooms, shows and games as path data on the grid of 24, with
 * y growing downward. Each property passes its path to Line, which strokes it, or to Solid, which
 * fills it as well. Both take the property's own name as the cache key, so a path is parsed on the
 * first read and later reads return the kept sprite. All finds these properties by reflection, so
 * a new one joins it without being listed. In the paths a capital command takes grid positions and
 * a small one takes steps from the last point.
 */
namespace Halvenor.Content;

// csharpier-ignore
public static partial class Icons
{
    // Social
    public static Sprite Person => Line("O12,7.8,4 M4.5 20.5c.5-7.5 14.5-7.5 15 0");
    /// <summary>
    /// The second head and shoulder are open curves that start right of the first circle, whose
    /// edge is at 9 + 3.5 = 12.5, so that figure seems to stand behind.
    /// </summary>
    public static Sprite People =>
        Line("O9,8,3.5 M2.5 20c.5-7 12.5-7 13 0M16 4.8a3.5 3.5 0 0 1 0 6.5M18 15q3.2 1.3 3.5 5");
    public static Sprite AddPerson => Line("O9.5,8,3.7 M3 20.5c.5-7.3 12.5-7.3 13 0M19 8v6M16 11h6");
    /// <summary>
    /// The same path as HeartFilled and the first part of BrokenHeart; change all three together,
    /// or the heart jumps when one replaces another.
    /// </summary>
    public static Sprite Heart =>
        Line("M12 20.5C6 16.5 3 13 3 9.2C3 4 9.5 2.5 12 7.3C14.5 2.5 21 4 21 9.2c0 3.8-3 7.3-9 11.3z");
    /// <summary>
    /// Solid strokes the edge as well as filling it, so this heart reaches exactly as far out as
    /// the line one.
    /// </summary>
    public static Sprite HeartFilled =>
        Solid("M12 20.5C6 16.5 3 13 3 9.2C3 4 9.5 2.5 12 7.3C14.5 2.5 21 4 21 9.2c0 3.8-3 7.3-9 11.3z");
    /// <summary>
    /// The crack starts at 12,7.5, just under the notch at 12,7.3, and ends at 12,16, short of the
    /// tip at 20.5.
    /// </summary>
    public static Sprite BrokenHeart =>
        Line(
            "M12 20.5C6 16.5 3 13 3 9.2C3 4 9.5 2.5 12 7.3C14.5 2.5 21 4 21 9.2c0 3.8-3 7.3-9 11.3z M12 7.5l-1.5 3.5 3 2-1.5 3"
        );
    /// <summary>
    /// Number pairs after the first M are straight lines without a letter. The ten points alternate
    /// between tip and inner corner, and StarFilled repeats them.
    /// </summary>
    public static Sprite Star =>
        Line("M12.0 3.2 14.8 8.9 21.0 9.8 16.5 14.2 17.6 20.4 12.0 17.4 6.4 20.4 7.5 14.2 3.0 9.8 9.2 8.9z");
    public static Sprite StarFilled =>
        Solid("M12.0 3.2 14.8 8.9 21.0 9.8 16.5 14.2 17.6 20.4 12.0 17.4 6.4 20.4 7.5 14.2 3.0 9.8 9.2 8.9z");
    public static Sprite Like =>
        Line("M7.5 10.5l4-7q3.3.3 2 6h5a2 2 0 0 1 2 2.4l-1.3 6.5a2 2 0 0 1-2 1.6H3.5v-9.5zM7.5 10.5V20");
    /// <summary>
    /// Like turned over about y = 12. Each height y becomes 24 - y (10.5 becomes 13.5), vertical
    /// steps change sign, and the arcs' last flag goes from 1 to 0 because their turning direction
    /// flips too.
    /// </summary>
    public static Sprite Dislike =>
        Line("M7.5 13.5l4 7q3.3-.3 2-6h5a2 2 0 0 0 2-2.4l-1.3-6.5a2 2 0 0 0-2-1.6H3.5v9.5zM7.5 13.5V4");
    /// <summary>
    /// Each fingertip is a half circle: radius 1.5 across a step of 3. The V heights between them
    /// are absolute, so one finger can be lengthened without moving the others.
    /// </summary>
    public static Sprite Hand =>
        Line(
            "M8 13V5.5a1.5 1.5 0 0 1 3 0V11V4a1.5 1.5 0 0 1 3 0v7V5.5a1.5 1.5 0 0 1 3 0v6V8.5a1.5 1.5 0 0 1 3 0V15c0 7-9 8.5-12.5 3.5L4 13.5c-1-2 1.5-3 4 .5"
        );
    /// <summary>
    /// The shaft starts 4 right of and 4 above the centre, about 5.66 away, so it meets the ring of
    /// radius 5.5. Move it when the radius changes.
    /// </summary>
    public static Sprite Male => Line("O10,14,5.5 M14 10l6-6M15 4h5v5");
    public static Sprite Female => Line("O12,9,5.5 M12 14.5v7M9 18.5h6");
    public static Sprite Fire =>
        Line("M12 2.5c1 4.5 7 6.5 7 12a7 6.7 0 0 1-14 0q0-3 2.5-5.5q.5 2.5 2 2.5c1.5-2.5 0-6 2.5-9z");
    /// <summary>
    /// A step of .01 with round caps shows as a dot as wide as the line. Other icons use the same
    /// trick for eyes, buttons and handles.
    /// </summary>
    public static Sprite Sparkles => Line("M10 6q1 6 7 7q-6 1-7 7q-1-6-7-7q6-1 7-7zM18.5 3v5M16 5.5h5M19.5 19h.01");

    // Wardrobe
    public static Sprite Shirt => Line("M8.5 4a3.6 3.2 0 0 0 7 0l6 3.5-2 4-2.5-1v10H7v-10l-2.5 1-2-4z");
    public static Sprite Trousers => Line("M7 3h10l2 18h-5l-2-10-2 10H5zM7 6.5h10");
    public static Sprite Dress => Line("M9 2.5V6l1 4-5 9.5q7 3 14 0L14 10l1-4V2.5M9 6q3 1.5 6 0M10 10h4");
    public static Sprite Shoe => Line("M3 7.5q3.5 2.5 6-1l4.5 5c4 1 8 1.5 8 4.5v2H3zM3 14.5h7M12 10.5l-1.3 1.3");
    /// <summary>
    /// The brim's control points lie 8 below its ends, but a cubic curve goes only three quarters
    /// of the way to them: its lowest point is 13 + 6 = 19, not 21.
    /// </summary>
    public static Sprite Hat =>
        Line("M6.5 14l1-7.5q.3-2 2.5-1.5q2 .7 4 0q2.2-.5 2.5 1.5l1 7.5M2.5 13c0 8 19 8 19 0M6.5 13q5.5 2 11 0");
    /// <summary>
    /// The bridge runs from the edge of one lens to the edge of the other: 6.5 + 3.7 = 10.2, and
    /// 10.2 + 3.6 = 13.8 = 17.5 - 3.7.
    /// </summary>
    public static Sprite Glasses =>
        Line("O6.5,14.5,3.7 O17.5,14.5,3.7 M10.2 14q1.8-1.3 3.6 0M3 13l2-6.5h2M21 13l-2-6.5h-2");
    /// <summary>
    /// The large-arc flag makes the hook three quarters of a circle; with 0 it would be a quarter.
    /// The last line returns to 12,11, where the stem ends, and so closes the shoulders without a
    /// z.
    /// </summary>
    public static Sprite Hanger =>
        Line("M9.5 6.5a2.5 2.5 0 1 1 2.5 2.5v2l8.5 5.5c1.2 1 .7 2.5-.7 2.5H4.2c-1.4 0-1.9-1.5-.7-2.5L12 11");
    public static Sprite Hair =>
        Line(
            "M4 20c1.5-3 0-6 0-9a8 8 0 0 1 16 0c0 3-1.5 6 0 9h-4M4 20h4M7.5 12q4.5-1 6-4q.7 2.5 3 4v1.5a4.5 4.8 0 0 1-9 0z"
        );
    public static Sprite Lips => Line("M2.5 12C6 7 9 5.5 12 8c3-2.5 6-1 9.5 4C17 20 7 20 2.5 12zM3 12q9 2 18 0");
    public static Sprite Figure => Line("O12,4.8,2.2 M4.5 9l7.5 1 7.5-1M12 10v4.5L8.5 21M12 14.5l3.5 6.5");
    public static Sprite Dance =>
        Line("O13,4.5,2.1 M5 5.5l2.5 4 5 0 4 1.5 3.5-3M12.3 9.5l-1.3 5L6.5 21M11 14.5l4.5 2V21");
    public static Sprite Palette =>
        Line(
            "M12 3a9 9 0 0 0 0 18c2.5 0 2-2.5 1.5-3.5s.5-2.5 2-2.5H18q3 0 3-3.5C21 7 17 3 12 3zM7.5 12.5h.01M9 8h.01M13.5 7h.01M17 10.5h.01"
        );
    public static Sprite Scissors => Line("O6,6.5,2.7 O6,17.5,2.7 M8.3 8L20.5 18M8.3 16L20.5 6");
    /// <summary>
    /// The second strand stops at 8.7,15 and starts again at 12.3,9. The gap lets the first strand
    /// seem to cross over it.
    /// </summary>
    public static Sprite Shuffle =>
        Line("M3 7h2c6 0 5 10 11 10h4.5M3 17h2q2.5 0 3.7-2M20.5 7H16q-2.5 0-3.7 2M18 4l3 3-3 3M18 14l3 3-3 3");

    // House
    public static Sprite Door => Line("M6 20.5V5a2 2 0 0 1 2-2h8a2 2 0 0 1 2 2v15.5M3.5 20.5h17M14.5 12.5h.01");
    public static Sprite Key => Line("O7.5,15.5,4.3 M10.7 12.3L20 3.5M16.5 7l3 3");
    /// <summary>
    /// A circle may follow ordinary path data because it is spelled out with an absolute start.
    /// Anything added after it needs its own M.
    /// </summary>
    public static Sprite Bed => Line("M3 5v15M3 16.5h18M21 20v-7.5a3 3 0 0 0-3-3h-7v7 O7,12.3,1.3");
    public static Sprite Sofa =>
        Line(
            "M5.5 10V8a3 3 0 0 1 3-3h7a3 3 0 0 1 3 3v2M7 14h10v-1.8a2.2 2.2 0 0 1 4.5 0V16a2 2 0 0 1-2 2h-15a2 2 0 0 1-2-2v-3.8a2.2 2.2 0 0 1 4.5 0zM6 18v2M18 18v2"
        );
    public static Sprite Bath =>
        Line("M2.5 12h19M4 12v2a5 5 0 0 0 5 5h6a5 5 0 0 0 5-5v-2M6 12V6a2.5 2.5 0 0 1 5 0M7 19l-1 2M17 19l1 2");
    /// <summary>
    /// Four waves of 4.5 span 3 to 21. The rungs are 7 long, the distance between the rails at 8
    /// and 15.
    /// </summary>
    public static Sprite Pool =>
        Line(
            "M3 17q2.2 2 4.5 0q2.2 2 4.5 0q2.2 2 4.5 0q2.2 2 4.5 0M8 13.5V5.5a2 2 0 0 1 3-1.7M15 13.5V5.5a2 2 0 0 1 3-1.7M8 8h7M8 12h7M6 21h12"
        );
    public static Sprite Cutlery => Line("M4.5 3v5a3 3 0 0 0 6 0V3M7.5 3v18M19 21V3c-4 2-4.5 7-4.5 11H19");
    public static Sprite Cup =>
        Line("M4 9h13v6a5 5 0 0 1-5 5H9a5 5 0 0 1-5-5zM17 10.5h1.5a2.7 2.7 0 0 1 0 5.5H17M8 3.5v2M13 3.5v2");
    public static Sprite Cocktail => Line("M4 4.5h16L12 13.5zM12 13.5v7M8 20.5h8M7.5 8h9");
    public static Sprite Lamp => Line("M9 17c0-3-3-4-3-8a6 6 0 0 1 12 0c0 4-3 5-3 8zM10 20.7h4");
    public static Sprite Sun =>
        Line(
            "O12,12,4 M12 2.5v2M12 19.5v2M2.5 12h2M19.5 12h2M5.3 5.3l1.4 1.4M17.3 17.3l1.4 1.4M5.3 18.7l1.4-1.4M17.3 6.7l1.4-1.4"
        );
    /// <summary>
    /// The outer arc goes the long way round and the inner one comes back the short way. The ends
    /// are about 14.14 apart, so neither radius may fall below 7.07: a smaller one would be scaled
    /// up to fit.
    /// </summary>
    public static Sprite Moon => Line("M10.5 3.5a8.7 8.7 0 1 0 10 10a7.3 7.3 0 0 1-10-10z");
    public static Sprite Plant =>
        Line("M7 15h10l-1.3 6H8.3zM12 15v-4C12 6 15 3.5 19.5 3.5c0 4.5-3 7-7.5 7M12 12C12 8 9 6 5 6c0 4 3 6 7 6");
    public static Sprite Broom =>
        Line("M20.5 3.5l-7 7M10.5 8.5l5 5c-.5 3-2 5.5-4 7.5Q5.5 19 3 12.5c2.5-.5 5.5-2 7.5-4zM7 17.5l2.5-2");
    public static Sprite Drop => Line("M12 3c3 4 6.5 7 6.5 11.5a6.5 6.5 0 0 1-13 0C5.5 10 9 7 12 3z");
    public static Sprite Bubbles => Line("O9,14.5,6 O17.5,6,2.8 O19.7,14.5,1.2 M6.3 14a3 3 0 0 1 2.2-2.2");
    /// <summary>
    /// The rectangle gives left, top, width, height and corner radius, so it covers 4.5 to 19.5
    /// across and 3 to 21 down, with the drum centred at 12.
    /// </summary>
    public static Sprite Laundry => Line("R4.5,3,15,18,2.5 O12,13.7,3.9 M8 6.5h.01M11 6.5h.01");
    public static Sprite Wrench =>
        Line("M15 3.3a5.5 5.5 0 0 0-4.7 7.4l-6.2 6.2a2.1 2.1 0 0 0 3 3l6.2-6.2A5.5 5.5 0 0 0 20.7 8l-3.2 2.5-3.3-3.3z");
    /// <summary>
    /// The bar is exactly as long as the gap between the weights: the left one ends at 5 + 3.5 =
    /// 8.5, and 8.5 + 7 = 15.5 is where the right one starts.
    /// </summary>
    public static Sprite Dumbbell => Line("R5,6,3.5,12,1.3 R15.5,6,3.5,12,1.3 M8.5 12h7M2 10v4M22 10v4");
    /// <summary>
    /// The right foot is the left one mirrored, x becoming 24 - x, and set 3 lower: 5,13 becomes
    /// 19,16.
    /// </summary>
    public static Sprite Footsteps =>
        Line(
            "M5 13c-2.5-6 0-10 2.5-10S11 7 9.5 13zM5.5 16.5a2 2 0 0 0 4 0M19 16c2.5-6 0-10-2.5-10S13 10 14.5 16zM14.5 19.5a2 2 0 0 0 4 0"
        );

    // Show
    public static Sprite Crown => Line("M3 7l5 4.5 4-7 4 7L21 7l-2 12H5z");
    public static Sprite Trophy =>
        Line("M7 3.5h10V10a5 5 0 0 1-10 0zM7 5.5H3.5q0 5.5 4 6M17 5.5h3.5q0 5.5-4 6M12 15v5.5M8 20.5h8");
    public static Sprite Medal => Line("O12,15.3,5.5 M8.5 11L5 3h4.5L12 8l2.5-5H19l-3.5 8M12 15.3h.01");
    public static Sprite Rosette => Line("O12,9,6 M8 14l-1.2 7.5L12 19l5.2 2.5L16 14 O12,9,1.7");
    public static Sprite Podium => Line("M9 20V8h6v12M9 12.5H3V20h18v-5h-6M12 4h.01");
    public static Sprite Vote =>
        Line("M7 14V5a1.5 1.5 0 0 1 1.5-1.5h7A1.5 1.5 0 0 1 17 5v9M9.8 8.7l1.7 1.8 2.8-3.3 R3,14,18,6.5,2");
    /// <summary>
    /// Half the line's width lies outside a path, so this ring of radius 9 covers 2 to 22. Allow
    /// that extra 1 when drawing near the edge of the grid.
    /// </summary>
    public static Sprite Target => Line("O12,12,9 O12,12,4.8 M12 12h.01");
    public static Sprite Shield => Line("M12 3l8 3v5.5c0 5-3.5 8-8 9.7c-4.5-1.7-8-4.7-8-9.7V6zM8.8 12l2.3 2.3 4.2-4.6");
    public static Sprite Veto => Line("O12,12,9 M8.5 8.5l7 7M15.5 8.5l-7 7");
    public static Sprite Suitcase => Line("R3,7,18,13,2.5 M9 7V4h6v3M7.5 7v13M16.5 7v13");
    public static Sprite Mask =>
        Line(
            "M2.5 8.5c3-2.5 6.5-1 9.5 0c3-1 6.5-2.5 9.5 0c0 9-6.5 9.5-9.5 6c-3 3.5-9.5 3-9.5-6zM6.5 11.3l2 .7M17.5 11.3l-2 .7"
        );
    /// <summary>
    /// The outline is back at 12,6.5 before the final V20, which draws the spine.
    /// </summary>
    public static Sprite Book =>
        Line("M12 6.5C9.5 4.5 6 4.3 3 5v13.5c3-.7 6.5-.5 9 1.5c2.5-2 6-2.2 9-1.5V5c-3-.7-6.5-.5-9 1.5V20");
    public static Sprite Chart => Line("M4 4v14a2 2 0 0 0 2 2h14M9 16v-4M13.5 16V6.5M18 16V10");
    public static Sprite Trend => Line("M3 17l6-6 4 4 8-8M15.5 7H21v5.5");
    public static Sprite Hourglass => Line("M5.5 3h13M5.5 21h13M7 3v3l5 6-5 6v3M17 3v3l-5 6 5 6v3");
    public static Sprite Timer => Line("O12,13.5,7.5 M12 9.5v4l2 1.5M9.5 2.5h5M18 7.5l1.3-1.3");
    public static Sprite Party =>
        Line("M3.5 20.5l4.5-12 7.5 7.5zM12 8q2.5-2 1.5-5M16 12q2-2.5 5-1.5M16 8l3-3M8.5 4h.01M20 16h.01");

    // Games
    public static Sprite Gamepad =>
        Line(
            "M8 6h8c4 0 5 4 5.5 9.5c.3 3.5-3 4.5-5 1.5l-1-1.5h-7l-1 1.5c-2 3-5.3 2-5-1.5C3 10 4 6 8 6zM8 9v3.5M6.3 10.8h3.5M15 12h.01M17 9.7h.01"
        );
    public static Sprite Dice =>
        Line("R3.5,3.5,17,17,3.5 M8.3 8.3h.01M15.7 8.3h.01M12 12h.01M8.3 15.7h.01M15.7 15.7h.01");
    /// <summary>
    /// The knobs are arcs of radius 3 across an opening of 4. The large-arc flag takes the longer
    /// way round, which makes each one wider than its neck.
    /// </summary>
    public static Sprite Puzzle => Line("M4 7.5h4.5a3 3 0 1 1 4 0H17V12a3 3 0 1 1 0 4v4.5H4V16a2.3 2.3 0 1 0 0-4z");
    public static Sprite Bolt => Line("M13.5 2.5L4.5 14H11l-.5 7.5 9-11.5H13z");
    public static Sprite Bomb => Line("O10.5,14,7 M14.5 8l2-2.5q2-2 3.5 0M7 13.5a3.5 3.5 0 0 1 2.5-3M21.5 2.5h.01");
    /// <summary>
    /// Each seam starts at a corner of the pentagon, given as a grid position, so moving a corner
    /// means moving its seam.
    /// </summary>
    public static Sprite Ball =>
        Line(
            "O12,12,9 M12 8l3.8 2.8-1.4 4.4H9.6l-1.4-4.4zM12 8V3.5M15.8 10.8l4.4-1.5M14.4 15.2l2.7 3.8M9.6 15.2L6.9 19M8.2 10.8L3.8 9.3"
        );
    public static Sprite Rocket =>
        Line(
            "M9 15c-1-6 4.5-12 11.5-11.5C21 10.5 15 16 9 15zM9.5 9.5H6L3.5 13l5.3.5M14.5 14.5V18L11 20.5l-.5-5.3M6 18l-2.5 2.5M15.3 8.7h.01"
        );
    /// <summary>
    /// The radius equals the gap of 8 between the arc's ends, so without the large-arc flag the
    /// skull would be only a shallow cap.
    /// </summary>
    public static Sprite Skull => Line("M8 20.5V17a8 7.7 0 1 1 8 0v3.5zM12 18v2.5 O8.8,11.3,1 O15.2,11.3,1");
    public static Sprite Flask => Line("M8.5 3h7M10 3v6.5L4.8 18a2 2 0 0 0 1.7 3h11a2 2 0 0 0 1.7-3L14 9.5V3M7 15h10");
    /// <summary>
    /// The folds run between corners of the outline, 9,4 to 9,17.5 and 15,6.5 to 15,20, and have to
    /// move with them.
    /// </summary>
    public static Sprite Map => Line("M3 6.5l6-2.5 6 2.5L21 4v13.5L15 20l-6-2.5L3 20zM9 4v13.5M15 6.5V20");
    public static Sprite Pointer => Line("M5.5 3.5l14 8-6.2 1.8-3.3 6.2zM13.5 13.5L19 20");
}
