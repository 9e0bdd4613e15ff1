/*
 * Builds the studio as one object tree and returns the controller that runs it. Build makes a
 * Studio, whose set and camera exist before Assemble starts; Assemble then adds the overlay, the
 * presenter and the two timelines, and gives the controller its references to them. The camera
 * draws into hostRenderTexture, the same target that StudioFeed puts on its screens. Scenery,
 * camera, presenter and overlay share one inactive parent, so they stay off until that is switched
 * on.
 */
namespace Halvenor.Content;

/// <summary>The television studio: a set far from the house, filmed into a texture that televisions show.</summary>
public sealed partial class Studio
{
    /// <summary>Well beyond the sight of any camera in the house.</summary>
    static readonly Vector3 Location = new(0, -400, 0);
    static readonly Ambience Fill = new(Color.Hex(0xA9A0D6), Color.Hex(0x74649E));

    readonly StudioSet set = new();
    /// <summary>
    /// Null while Assemble runs, and set only by its last statement. Opening and Closing are called
    /// before that, so what they build may read this field when it plays, not while it is being
    /// built.
    /// </summary>
    TVAnnouncerController? announcer;
    readonly Camera camera = new()
    {
        CullingMask = Layers.Mask(GameLayers.Studio),
        Background = Theme.BackdropBottom,
        FieldOfView = 30,
        Far = 30,
        Ambience = Fill,
    };

    public static TVAnnouncerController Build(Template nomineeIcon) => new Studio().Assemble(nomineeIcon);

    TVAnnouncerController Assemble(Template nomineeIcon)
    {
        camera.OwnLights = set.Lights;
        var crane = new SceneObject("Studio camera")
            .At(CloseShot.Position)
            .With(camera)
            .With(
                new RenderTextureCameraTarget
                {
                    renderTextureTarget = QualityController.RenderTextureTarget.hostRenderTexture,
                }
            );
        var graphics = new StudioGraphics(camera);
        // Inactive in its own right, so putting the studio on air does not by itself bring the
        // presenter on. The yaw is 8 degrees short of a half turn.
        var presenter = Presenter.Build(crane, out var avatar).Turned(yaw: 172).Inactive();
        var onAir = new SceneObject("On air")
            .Holding(set.Root, crane, presenter, graphics.Root)
            .OnLayer(GameLayers.Studio)
            .Inactive();

        // The timelines lie outside the set, because a show may start one before it switches the studio on.
        return announcer = new SceneObject("Television studio")
            .At(Location)
            .Holding(onAir, Director(Opening(graphics), out var opening), Director(Closing(graphics), out var closing))
            .Add(
                new TVAnnouncerController
                {
                    studioObject = onAir,
                    PresenterObject = presenter,
                    PresenterAvatar = avatar,
                    timelineDirectorStart = opening,
                    timelineDirectorEnd = closing,
                    TVObjectNomination = graphics.Nominees,
                    TVObjectCompetition = graphics.Competition,
                    TVObjectHeadOfHouseCompetition = graphics.HeadOfHouse,
                    TVObjectAnnouncement = graphics.Announcement,
                    nominationIconPrefab = nomineeIcon,
                    gameImage = graphics.GameIcon,
                    tierImages = [graphics.Tier],
                    tierSprites = TierBadges.FromTierOne,
                }
            );
    }

    static SceneObject Director(Timeline timeline, out TimelinePlayer player) =>
        new SceneObject(timeline.Name).With(new TimelinePlayer(timeline), out player);
}
