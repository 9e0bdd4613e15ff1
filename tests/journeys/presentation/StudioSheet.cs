/*
 * Runs the studio from opening to closing, filming its feed at set moments and laying the shots
 * out on one sheet. The calls follow the broadcast's order, and each shot shows whatever the
 * studio was last told to do.
 */
using Halvenor.Content;

namespace Halvenor.Journeys;

static class StudioSheet
{
    [Journey("studio")]
    static void Panels()
    {
        var nominee = new Template("Nominee", () => new("Nominee"));
        var studio = Studio.Build(nominee);
        studio.Owner.Place();
        List<(string, Bitmap)> shots = [];

        studio.ShowTVAnnouncement();
        studio.Show();
        Film("Opening", after: 0.8f);
        Film("Gliding in", after: 0.9f);
        Film("Announcement", after: 3);
        studio.ShowTVGame(Icons.Bomb.OnDisc(Theme.Main));
        Film("Competition", after: 5);
        studio.ShowTVNomination();
        Linger(5);
        studio.ParseData(new(0, "a"));
        Film("Speaking", after: 0.2f);
        studio.Hide();
        Film("Closing", after: 2.4f);
        Sheet("studio", shots, columns: 2);

        // The wait counts from the previous step, not from the opening: 0.8 and then 0.9 puts the
        // second shot about 1.7 seconds in.
        void Film(string caption, float after)
        {
            Linger(after);
            Look();
            var feed = QualityController.instance.GetRenderTexture(
                QualityController.RenderTextureTarget.hostRenderTexture
            );
            shots.Add((caption, feed.ReadPixels()));
        }
    }
}
