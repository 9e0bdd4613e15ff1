/*
 * Holds one badge's texts and reward, copied from JSON by update, which the constructor calls and
 * which overwrites every field on a later call.
 */
namespace API.Data;

public sealed class Badge
{
    public string key = "";
    public string title = "";
    public string description = "";
    public string unlockedDescription = "";
    public int reward;

    public Badge(Json data) => update(data);

    public void update(Json data)
    {
        key = data["key"].Text;
        title = data["title"].Text;
        description = data["description"].Text;
        unlockedDescription = data["unlockedDescription"].Text;
        reward = data["reward"].Int;
    }
}
