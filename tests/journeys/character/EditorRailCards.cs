/*
 * Walks the categories of the editor's station and, within each, the links on its rail, checking
 * after each click that the rail, the card and the links' colours agree. A link is looked up by
 * name after its click, then followed to its card through the menu it is tied to. Each category
 * ends with a step back, so that the next can be chosen. Two tallies are kept along the way and
 * judged at the end.
 */
namespace Halvenor.Journeys;

static class EditorRailCards
{
    /// <summary>
    /// Every link of the editor's rail, in every category, opens the card its subsection is edited on, headed with its
    /// name, and puts the other card away; the link is lit as the rail's open one, and only it.
    /// </summary>
    [Journey("editor-rail-cards")]
    static void EachLinkOpensItsCard()
    {
        Given(Account.Named);
        CharacterJourneys.OpenEditor();
        var station = CharacterSetupController.instance.alterationStation;
        var (cardsOpened, linksTried) = (new HashSet<string>(), 0);
        foreach (var category in station.categories)
        {
            Step($"the links of {category.name}");
            Click($"Categories/{category.name}");
            var rail = See("Subsections").Require<VerticalTabBarUIItem>();
            // The names are copied out first, so the loop does not depend on the collection
            // staying unchanged while links are clicked.
            foreach (var name in station.subsectionCollection.Children.Select(button => button.Name).ToList())
            {
                Click($"Subsections/{name}");
                Linger(0.6f);
                var link = See($"Subsections/{name}").Require<UILinkListItem>();
                var card = link.linkedMenu.Owner;
                // Whichever of the two cards opened, the other's name is the one that must be
                // gone.
                var other = card.Name == "Editor" ? "Shaping" : "Editor";
                Expect(
                    link.parentTabMenu == rail && rail.CurrentMenu == link.linkedMenu && rail.CurrentItem == link,
                    $"the rail's open link {name}, and its card"
                );
                Expect(
                    Sight.IsInView(card) && !Screen.Has(other),
                    $"the {card.Name} card on show for {name}, and not the {other} card"
                );
                Expect(
                    card.GetAllInChildren<Label>()
                        .Exists(label => label.Text == link.text.Text && Sight.IsInView(label.Owner)),
                    $"the {card.Name} card headed {link.text.Text}"
                );
                // The var pattern only gives the sibling's component a name; the open link itself
                // is passed over by the comparison before it.
                Expect(
                    link.Background.Color == link.SelectedColor
                        && link.Owner.Parent!.Children.All(tab =>
                            tab == link.Owner
                            || tab.Require<UILinkListItem>() is var rest
                                && rest.Background.Color == rest.DeselectedColor
                        ),
                    $"{name} lit as the open link, and no other"
                );
                cardsOpened.Add(card.Name);
                linksTried++;
            }
            if (category.name == "Body")
                Picture("editor-rail-cards-body");
            Click("Station/Back");
        }
        // The checks above run only inside the loops, so without this one empty categories would
        // pass unnoticed.
        Expect(
            cardsOpened.SetEquals(["Editor", "Shaping"]) && linksTried > 10,
            $"both cards opened from {linksTried} links"
        );
    }
}
