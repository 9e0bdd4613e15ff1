namespace Halvenor;

/// <summary>A message with something in the house picked out by a second camera, while the first turns to it.</summary>
public abstract class HouseTutorial : TextTutorial
{
    protected const float ArrowDelay = 1.5f;

    /// <summary>Draws only the tutorial's rendering layer, through the house camera's lens.</summary>
    public required Camera tutorialCamera;

    protected static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;

    /// <param name="turnTo">Turns the house camera to the subject; by default it goes near it, at the house's angle.</param>
    protected void PickOut(SceneObject subject, bool immediate, Action? turnTo = null)
    {
        var layers = subject.Branch().Select(part => (Part: part, part.Layer)).ToList();
        subject.SetLayerRecursively(GameLayers.Tutorial);
        Undo(() => layers.ForEach(former => former.Part.Layer = former.Layer));

        // A room's own camera films its room alone, and can't turn: for anything beyond its walls the house camera
        // takes the view back while the step lasts. What lies in that room, it picks out itself.
        if (!RoomCamera.IsInShownRoom(subject.Position))
            HoldRoomCamerasBack();
        (turnTo ?? (() => HouseCamera.SetFurnitureTrackingLoose(subject, immediate)))();
        Undo(() => HouseCamera.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false));
    }
}

/// <summary>Shows a tagged object of the house.</summary>
public sealed class CameraPanTutorial : HouseTutorial
{
    public required string objectTag;

    public override void Show(TutorialSequencer sequencer)
    {
        if (Scenes.FindTagged(objectTag) is not { } target)
        {
            HVLogger.DebugError("OBJECT TO PAN TO IS MISSING!!");
            sequencer.Progress(0);
            return;
        }
        base.Show(sequencer);
        // The house's angle sees the television side on, along its wall: it is shown face on, from where the housemates
        // gather before it.
        var television = FurnitureController.instance.OrNull()?.GetFurnitureTVReveal()?.Owner;
        PickOut(
            target,
            immediate: false,
            target == television ? () => HouseCamera.ZoomIntoRevealArea(force: true) : null
        );
    }
}

/// <param name="offset">From the furniture's position to the arrow's.</param>
public readonly record struct ArrowAlingmentConfiguration(TutorialArrowAlignment alignment, Vector3 offset);

/// <summary>
/// Points at a piece of furniture that nobody owns and lets clicks through to the house, until something calls
/// <see cref="TutorialSequencer.Progress()"/>. It is passed over if every such piece is taken.
/// </summary>
public class FurnitureTutorial : HouseTutorial
{
    public required FurnitureItem.InteractionType interactionType;
    public ArrowAlingmentConfiguration alignmenConfig = new(TutorialArrowAlignment.Up, new(0, 2, 0));

    public override bool IsEligible => FreePiece is not null;

    protected override bool EndsAtClickFromTheStart => false;

    /// <summary>One in the room whose own camera shows the house, if there is one, for that camera to pick out.</summary>
    protected FurnitureItem? FreePiece =>
        FurnitureController
            .instance.GetFurniture()
            .Where(piece => piece.interactionType == interactionType && string.IsNullOrEmpty(piece._ownerId))
            .OrderBy(piece => !RoomCamera.IsInShownRoom(piece.Owner.Position))
            .FirstOrDefault();

    public override void Show(TutorialSequencer sequencer)
    {
        base.Show(sequencer);
        var (piece, layer) = (FreePiece!.Owner, sequencer.canvasGroup);
        layer.Interactable = layer.BlocksPointer = false;
        Undo(layer.On);
        PickOut(piece, immediate: true);
        MakeArrow(_safeArea)
            .Align3D(_safeArea.Rect, alignmenConfig.alignment, piece.Position + alignmenConfig.offset, ArrowDelay);
    }
}

/// <summary>Ends when the player clicks the piece, which is all that they can click meanwhile.</summary>
public sealed class FurnitureClaimTutorial : FurnitureTutorial
{
    public override bool IsEligible => base.IsEligible && Taps is not null;

    protected override float SecondsPerCharacter => SlowTyping;
    protected override bool ShowsContinueButton => alignmenConfig.alignment == TutorialArrowAlignment.None;

    static MovementControllerDemoLocal? Taps =>
        PlayerController.s_mainPlayer.OrNull()?.Get<MovementControllerDemoLocal>();

    public override void Show(TutorialSequencer sequencer)
    {
        base.Show(sequencer);
        var (piece, taps) = (FreePiece!.Require<FurnitureInteractable>(), Taps!);
        piece.AdditionalCallback += ProgressOnInteract;
        (taps.DetectionMask, taps.RaycastCamera) = (Layers.Mask(GameLayers.Tutorial), tutorialCamera);
        Undo(() =>
        {
            piece.AdditionalCallback -= ProgressOnInteract;
            taps.ResetDetectionMask();
            taps.RaycastCamera = HouseCamera.SeenCamera;
        });
    }

    void ProgressOnInteract() => Finish();
}
