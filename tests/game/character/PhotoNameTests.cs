/*
 * Slashes, backslashes, colons, question marks and NUL become underscores, and leading dots go, so
 * the name holds no path.
 */
namespace Halvenor.Tests;

public class PhotoNameTests
{
    [Theory]
    [InlineData("Maeve", "Maeve 2024-2-3 9-5-7.png")]
    [InlineData("../../etc/x", "_.._etc_x 2024-2-3 9-5-7.png")]
    [InlineData("a\\b:c\0d?", "a_b_c_d_ 2024-2-3 9-5-7.png")]
    public void APlayersNameCannotLeaveTheAlbum(string player, string expected) =>
        Assert.Equal(expected, AvatarAlterationStation.PhotoFileName(player, new(2024, 2, 3, 9, 5, 7)));
}
