namespace Halvenor.Catalogue;

/// <summary>A room's name is also its id, its music's name and its mixer snapshot's.</summary>
public static class RoomNames
{
    public const string Kitchen = "Kitchen";
    public const string Lounge = "Lounge";
    public const string Bedroom = "Bedroom1";
    public const string Bathroom = "Bathroom";
    public const string Gym = "Gym";
    public const string Diary = "DiaryRoom";
    public const string Garden = "Garden";
}
