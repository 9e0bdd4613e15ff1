/*
 * Takes the avatar through two changes in one loop: each pass opens the editor, alters the look,
 * leaves without saving, and compares the avatar and the stored character string with the ones
 * read at the start. The second pass begins on whatever look the first one restored.
 */
namespace Halvenor.Journeys;

/// <summary>Leaving the editor without saving gives back the saved look, whatever was changed on the way.</summary>
static class LeaveUnsaved
{
    static CharacterSetupController Creator => CharacterSetupController.instance;
    static DynamicAvatar Avatar => Creator.Avatar;

    [Journey("leave-unsaved")]
    static void Run()
    {
        Given(Account.Named);
        var (saved, race) = (DataManager.instance.GetCharacterString(), Avatar.Race);
        foreach (
            var (change, doIt) in (ReadOnlySpan<(string, Action)>)
                [("new hair and skin", NewHair), ("a new face", NewFace)]
        )
        {
            Step($"{change}, then leave without saving");
            Click("Change my look");
            Until(() => Creator.UIContents.IsActive && !Creator.IsRandomising, what: "the editor");
            Linger(1);
            // An incomplete profile opens on its questions.
            if (Screen.Has("Station/Back"))
                Click("Station/Back");
            doIt();
            if (Screen.Has("Station/Back"))
                Click("Station/Back");
            // Without this check a change that never took would pass the restore check below,
            // since the look would equal the saved one throughout.
            Expect(Avatar.Pack() != saved, $"{change} on the avatar");
            Click("Leave");
            Click("No");
            See("Change my look");
            // A restyling still under way must not put its look on after the saved one.
            Linger(2);
            Expect(Avatar.Race == race && Avatar.Pack() == saved, $"the saved look back after {change}");
            Expect(DataManager.instance.GetCharacterString() == saved, "nothing saved");
        }
    }

    static void NewHair()
    {
        // Picks a shade the avatar doesn't have: with its skin already in Skin 3's colour it
        // clicks Skin 4, otherwise Skin 3.
        Click(Avatar.GetColor(SharedColor.Skin) == See("Skin 3").GetInChildren<Image>()?.Color ? "Skin 4" : "Skin 3");
        Click("Categories/Hair & Face");
        Click("Subsections/Hair");
        Frames(2);
        // A style already worn would change nothing, so the tap goes to another that isn't for
        // sale.
        Click(
            Creator
                .alterationStation.recipeScroll.Owner.GetAllInChildren<UIRecipeItem>()
                .First(each => !each.IsWorn && !each.IsForSale)
        );
    }

    static void NewFace()
    {
        Click("Categories/Body");
        Click("Subsections/Face");
        Slide("jawsSize/Slider", 0.05f);
        Click("Subsections/Nose");
        Slide("noseSize/Slider", 0.95f);
    }
}
