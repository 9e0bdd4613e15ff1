namespace Halvenor.Journeys;

/// <summary>
/// The camera that draws a tour's picked-out piece of the house over the shade looks through the house camera's lens,
/// and is on exactly while that camera is, except while a rewarded video plays: then nothing of the house is drawn over
/// the film.
/// </summary>
/// <remarks>
/// No player reaches a video while a piece is picked out: the tours pick pieces out in the own house, whose shop offers
/// no video, and in a watched house, which has no way to the shop. So the shop is opened and its film started here as
/// the shop's own controls would.
/// </remarks>
static class VideoOverTheSpotlight
{
    [Journey("video-over-the-spotlight")]
    static void TheLensFollowsTheHouseCameraAndStepsAsideForTheFilm()
    {
        GivenInHouse(Account.InHouse with { Cash = 0 });
        var lens = Scenes.Find<TutorialSpotlight>()!.spotlight;
        var television = Scenes.FindTagged("Television")!;
        HouseManager.instance.InHouseTutorialSequencer!.StartTutorial();
        ContinueTour("Welcome home!");
        ContinueTour("Drag to look around");
        ReadTour("Gather here");
        Expect(television.Layer == GameLayers.Tutorial, "the television picked out");

        Step("the lens keeps the house camera's as the window turns upright and back");
        var fields = new List<float>();
        foreach (var (width, height) in new[] { (720, 1280), (1280, 720) })
        {
            ResizeWindow(width, height);
            Linger(1);
            var view = SimsStyleCamera.instance.SeenCamera;
            fields.Add(view.FieldOfView);
            Expect(
                lens.Enabled
                    && lens.Owner.Parent == view.Owner
                    && (lens.FieldOfView, lens.Near, lens.Far) == (view.FieldOfView, view.Near, view.Far),
                $"at {width}x{height} the lens on with {view.Owner.Name}'s field {view.FieldOfView} and planes {view.Near}-{view.Far}, not {(lens.Enabled ? "on" : "off")} with {lens.FieldOfView} and {lens.Near}-{lens.Far}"
            );
            if (width < height)
                Picture("video-over-the-spotlight-upright");
        }
        Expect(
            fields[0] != fields[1],
            $"the house camera's field of view changed with the window's shape, not {fields[0]}"
        );

        Step("a rewarded video plays over the step");
        var popup = IAP_Popup.Instance;
        popup.DoShow();
        Until(() => popup.Owner.IsActive, what: "the shop");
        popup.ViewRewardedVideo();
        Until(() => popup.rewardedVideoBG.IsActive, what: "the film");
        Linger(1);
        Expect(
            SimsStyleCamera.instance.SeenCamera.Enabled && !lens.Enabled && television.Layer == GameLayers.Tutorial,
            $"the lens off over the picked-out television while the film plays, though the house camera is on, not {(lens.Enabled ? "on" : "off")}"
        );
        Picture("video-over-the-spotlight-film");
        Until(() => !popup.rewardedVideoBG.IsActive, seconds: 30, what: "the film's end");
        Linger(1);
        Expect(lens.Enabled, "the lens on again over the television once the film is over");
        Picture("video-over-the-spotlight-after");
        Click("Tutorial message/Continue");
    }
}
