/*
 * Reads uploaded pictures, one at a time through the constructor or as a page from the
 * "chatImages" list, where the picture's own id serves as the paging cursor.
 */
namespace API.Data;

/// <summary>A picture that a player uploaded for use in chat.</summary>
public sealed class ChatImage : ListableItem
{
    public const string listKey = "chatImages";

    public string large = "";
    public string small = "";
    public string caption = "";
    public string playerId = "";
    public DateTime createdAt;

    public ChatImage(Json data) => update(data);

    public static Page<ChatImage> ParsePage(Json data) => Page<ChatImage>.Read(data, listKey, element => new(element));

    /// <summary>
    /// Both sizes, the caption and the uploader are replaced together; nothing from an earlier read
    /// is kept.
    /// </summary>
    public void update(Json data)
    {
        id = data["id"].Text;
        large = data["large"].Text;
        small = data["small"].Text;
        caption = data["caption"].Text;
        playerId = data["playerId"].Text;
        createdAt = data["createdAt"].Date;
    }
}
