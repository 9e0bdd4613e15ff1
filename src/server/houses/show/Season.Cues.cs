namespace Halvenor.Server;

// One beat at a time, as a journey asks for it; whatever the beat needs is set up first.
sealed partial class Season
{
    Resident Head(string? id)
    {
        var head = id is not null ? house.ResidentNamed(id) : HeadOfHouse ?? Present.First(resident => resident.IsBot);
        foreach (var resident in Present)
            SetHeadOfHouse(resident, resident == head);
        house.Tell("newHeadOfHouse", new { housemateId = head.Id });
        return head;
    }

    /// <summary>
    /// A head of house among the bots, and two nominees who are neither the head nor the ones named, unless some are
    /// nominated already.
    /// </summary>
    void StageNominations(params Resident[] spared)
    {
        var head = HeadOfHouse is { } known && !spared.Contains(known) ? known : Head(Bots(spared).First().Id);
        if (Nominees.Count == 0)
            Nominate(head, [.. Bots([head, .. spared]).Take(2)]);
    }

    IEnumerable<Resident> Bots(IEnumerable<Resident> besides) =>
        Present.Where(resident => resident.IsBot && !besides.Contains(resident));

    /// <param name="head">Who is head of house at the meeting, if not a bot.</param>
    IEnumerable<Pause> VetoOnCue(Resident holder, string? head)
    {
        if (head is not null)
            Head(head);
        StageNominations(holder);
        holder.PowerOfVeto = true;
        house.TellOf(holder);
        return Veto(holder);
    }

    IEnumerable<Pause> VetoCompetitionOnCue()
    {
        StageNominations();
        return VetoCompetition();
    }

    IEnumerable<Pause> VoteOnCue(bool isPublic)
    {
        StageNominations(Present.Where(resident => !resident.IsBot).ToArray());
        return VoteAndEvict(isPublic);
    }

    IEnumerable<Pause> EvictionOnCue(Resident evictee)
    {
        if (!evictee.Nominated)
            Nominate(Head(Bots([evictee]).First().Id), [evictee, .. Bots([evictee]).Skip(1).Take(1)]);
        return Evict(evictee, votes: 0);
    }

    /// <summary>Everybody but two leaves at once, and the public votes on the final between them.</summary>
    IEnumerable<Pause> FinalVoteOnCue()
    {
        foreach (var leaver in Present.Skip(2))
            house.Evict(leaver);
        return Final();
    }

    /// <summary>Everybody but the winner and one runner-up leaves at once, and the final is revealed.</summary>
    IEnumerable<Pause> FinalOnCue(Resident winner)
    {
        var runnerUp = Bots([winner]).First();
        foreach (var leaver in Present.Where(resident => resident != winner && resident != runnerUp))
            house.Evict(leaver);
        return Crown(winner);
    }
}
