/*
 * Stages both endings on timelines that the house holds. Evict registers a handler for each cue
 * with the eviction timeline's signal receiver and starts it; the timeline's signals then time
 * StandUp, Wave, WalkOut and Gone, which share one list of avatars. WinGame binds the finalists'
 * animators to the victory timeline's tracks and keeps the player's camera off until that timeline
 * stops. Confetti is started separately, through PlayParticleEffects.
 */
namespace Halvenor;

/// <summary>What a reveal ends in: the evicted wave goodbye and walk out, or the winner takes the final bow.</summary>
public sealed partial class RevealScreen
{
    /// <summary>
    /// The numbers, from 0 for StandUp to 3 for Gone, are the keys that the handlers are registered
    /// under, so reordering the names changes which signal calls which handler.
    /// </summary>
    public enum EvictionCue
    {
        StandUp,
        Wave,
        WalkOut,
        Gone,
    }

    public const string WinningMessage = "Winning Message";
    public const string VictorTrack = "House Victor";
    public const string ClapperTrack = "Clapper";

    const string WinningWords = "Congratulations {0} on winning your " + "\r\n" + "Halvenor House.";

    const float ConfettiGap = 0.3f;
    const float ConfettiSeconds = 3;
    const float ConfettiSettling = 1;

    public void Evict(List<string> ids)
    {
        // Looked up once, here, and ids without a player drop out. The handlers check again that
        // an avatar exists, since it may be gone by the time of its cue.
        var evicted = ids.Select(House.GetPlayerForID).OfType<PlayerController>().ToList();
        if (House.evicitionPlayable.OrNull() is not { } director)
            return;
        var cues = director.Require<SignalReceiver>();
        // Handlers left from an eviction that never reached Gone would otherwise run beside the
        // new ones.
        ForgetCues(cues);
        cues.AddHandler((int)EvictionCue.StandUp, () => StandUp(evicted));
        cues.AddHandler((int)EvictionCue.Wave, () => Wave(director, evicted));
        cues.AddHandler((int)EvictionCue.WalkOut, () => StartRoutine(WalkOut(director, evicted)));
        cues.AddHandler((int)EvictionCue.Gone, () => Gone(cues, evicted));
        ChatViewController.HideAll();
        director.Owner.SetActive(true);
        director.Play();
    }

    /// <summary>The offset of the k-th evictee along the line: 0, -1, 1, -2, 2...</summary>
    public static int PlaceInLine(int k) => k % 2 == 0 ? k / 2 : -(k + 1) / 2;

    public void WinGame(string winnerId, List<string> loserIds)
    {
        var winner = House.GetPlayerForID(winnerId);
        var runnerUp = loserIds.Count > 0 ? House.GetPlayerForID(loserIds[0]) : null;
        if (House.victoryPlayable.OrNull() is not { } director || winner is null)
            return;
        director.Owner.SetActive(true);
        foreach (var canvas in director.Owner.GetAllInChildren<Canvas>(includeInactive: true))
            if (canvas.Owner.GetInChildren<CanvasGroup>(includeInactive: true) is { } group)
                (group.Alpha, group.BlocksPointer, group.Interactable) = (0, false, false);
        if (Descendant(director, WinningMessage)?.Get<Label>() is { } message)
            message.Text = string.Format(WinningWords, winner.playerName);
        director.Bind(VictorTrack, TakeToStage(winner, Descendant(director, "Winner")));
        // The first loser listed takes the runner-up's mark; with no losers the track is bound to
        // nobody.
        director.Bind(ClapperTrack, runnerUp is null ? null : TakeToStage(runnerUp, Descendant(director, "Runner Up")));
        ChatViewController.HideAll();
        director.Stop();
        // Subscribed only after Stop, so that ending an earlier run can't trigger it. The handler
        // removes itself and so serves a single run.
        director.Stopped += GiveBackTheCamera;
        director.Play();
        SimsStyleCamera.instance.OrNull()?.Enabled = false;

        void GiveBackTheCamera()
        {
            director.Stopped -= GiveBackTheCamera;
            SimsStyleCamera.instance.OrNull()?.Enabled = true;
        }
    }

    /// <summary>
    /// The routine belongs to the house rather than to this screen.
    /// </summary>
    public void PlayParticleEffects() => House.StartRoutine(Confetti());

    /// <summary>The first of that name anywhere under the director, depth first.</summary>
    static SceneObject? Descendant(TimelinePlayer director, string name) =>
        director.Owner.Branch().FirstOrDefault(part => part.Name == name);

    static void ForgetCues(SignalReceiver cues)
    {
        foreach (var cue in Enum.GetValues<EvictionCue>())
            cues.RemoveHandlers((int)cue);
    }

    static void StandUp(List<PlayerController> evicted)
    {
        foreach (var avatar in evicted.Where(avatar => avatar.Exists()))
        {
            House.RebuildNavMesh();
            avatar.GetUpPlayer_Default(false);
            avatar.PlayAnimation("Evicted");
        }
    }

    static void Wave(TimelinePlayer director, List<PlayerController> evicted)
    {
        var mark = Descendant(director, "Wave") ?? director.Owner;
        for (var k = 0; k < evicted.Count; k++)
        {
            if (!evicted[k].Exists())
                continue;
            // For three evicted, k = 0, 1, 2 gives offsets 0, -1, 1: one on the mark, one a unit
            // to the world's right, one a unit to its left. A missing avatar leaves a gap, as its
            // k still counts.
            var place = mark.Position + Vector3.Left * PlaceInLine(k);
            evicted[k].WarpTo(place, mark.Rotation, PlayerController.TransitionSeconds, null);
            evicted[k].PlayAnimation("GoodBye");
        }
    }

    static IEnumerator<Wait> WalkOut(TimelinePlayer director, List<PlayerController> evicted)
    {
        var exit = (Descendant(director, "MoveTo") ?? director.Owner).Position;
        foreach (var avatar in evicted)
        {
            avatar.OrNull()?.MoveToLocal(exit, false);
            // The gap grows with the group: 1/6 s for one, 0.5 s for three. The float divisor
            // keeps 3 / 6 from becoming 0.
            yield return Wait.Seconds(evicted.Count / 6f);
        }
    }

    static void Gone(SignalReceiver cues, List<PlayerController> evicted)
    {
        SimsStyleCamera.instance.OrNull()?.Enabled = true;
        foreach (var avatar in evicted.Where(avatar => avatar.Exists()))
        {
            avatar.Owner.SetActive(false);
            if (!avatar.IsLocal)
                SimsStyleCamera.instance.OrNull()?.SetInitialHouseZoomedOut();
        }
        ForgetCues(cues);
    }

    /// <summary>The model leaves its housemate for the stage, and no longer walks.</summary>
    static Animator? TakeToStage(PlayerController player, SceneObject? mark)
    {
        var model = player.Avatar?.Owner;
        if (model is null)
            return player.animator;
        // Detached first, or switching the player off below would hide the model as well.
        model.SetParent(null);
        if (mark is not null)
            (model.Position, model.Rotation) = (mark.Position, mark.Rotation);
        player.Owner.SetActive(false);
        player.agent.OrNull()?.Destroy();
        return player.animator;
    }

    /// <summary>
    /// Four effects, for example, start 0.3 s apart and take 1.2 s; 3 s more pass before they are
    /// stopped, and 1 s lets the last pieces fade before they are switched off: 5.2 s in all.
    /// </summary>
    IEnumerator<Wait> Confetti()
    {
        foreach (var effect in particleEffects)
        {
            effect.Owner.SetActive(true);
            effect.Play();
            AudioManager.Instance.PlaySound("confettiBomb");
            yield return Wait.Seconds(ConfettiGap);
        }
        yield return Wait.Seconds(ConfettiSeconds);
        foreach (var effect in particleEffects)
            effect.Stop();
        yield return Wait.Seconds(ConfettiSettling);
        foreach (var effect in particleEffects)
            effect.Owner.SetActive(false);
    }
}
