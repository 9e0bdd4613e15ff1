namespace Halvenor.Content;

sealed partial class MainScene
{
    /// <summary>The shared avatar, its studio and its cameras.</summary>
    public CharacterStage CharacterStage => field ??= new();

    public CharacterScreen Character => field ??= new(CharacterStage, MenuAudio);

    /// <summary>The station for choosing a gift: an area for the housemate profile to hold.</summary>
    public StationPanel GiftingStation => field ??= StationPanel.ForGifts(MenuAudio, CharacterStage.Studio);

    partial void AddCharacter()
    {
        Add(CharacterStage.Root, Character.Background, Character.Root, StationItems.PurchaseConfirmation());
        Add(HouseWardrobe.Menu(Character.OutfitColours));
        Later(() => Menus.Frame.CoveredBy.Add(Character.Controller.UIContents));
    }
}
