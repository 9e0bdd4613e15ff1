/*
 * Holds one housemate's money figures, split by what caused them, copied from JSON or left at zero
 * by the parameterless constructor.
 */
namespace API.Data.Stats;

public sealed class HousemateMoney
{
    public string id = "";
    public int choreCompleted;
    public int choreFailed;
    public int boughtAnimation;
    public int boughtFurniture;
    public int boughtAudio;
    public int boughtClothes;
    public int wonGame;
    public int lostGame;
    public int gaveGift;
    public int gotGift;

    public HousemateMoney() { }

    public HousemateMoney(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        // The figures sit inside the nested "money" object, while the id is at the top level. They
        // are stored as they come, with no sign changed and no total kept.
        choreCompleted = data["money"]["choreCompleted"].Int;
        choreFailed = data["money"]["choreFailed"].Int;
        boughtAnimation = data["money"]["boughtAnimation"].Int;
        boughtFurniture = data["money"]["boughtFurniture"].Int;
        boughtAudio = data["money"]["boughtAudio"].Int;
        boughtClothes = data["money"]["boughtClothes"].Int;
        wonGame = data["money"]["wonGame"].Int;
        lostGame = data["money"]["lostGame"].Int;
        gaveGift = data["money"]["gaveGift"].Int;
        gotGift = data["money"]["gotGift"].Int;
    }
}
