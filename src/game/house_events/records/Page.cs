namespace API.Data;

/// <summary>A record whose id is also the cursor for the page after it.</summary>
public class ListableItem
{
    public string id = "";
}

/// <summary>One stretch of a list that the backend returns piece by piece.</summary>
public sealed class Page<T> : List<T>
{
    public bool hasMore;

    public T first => this[0];
    public T last => this[^1];

    public static Page<T> Read(Json data, string listKey, Func<Json, T> read)
    {
        var page = new Page<T> { hasMore = data["hasMore"].Bool };
        page.AddRange(data[listKey].ToList(read));
        return page;
    }

    public void AddPage(Page<T> secondPage)
    {
        AddRange(secondPage);
        hasMore = secondPage.hasMore;
    }

    public void PrependPage(Page<T> secondPage) => InsertRange(0, secondPage);
}
