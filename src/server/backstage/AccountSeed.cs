using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>How far along the newcomer's road an account is. Each includes the ones before.</summary>
public enum AccountStage
{
    /// <summary>A temporary name and password, and nothing else.</summary>
    New,

    /// <summary>Has a name, a character and a portrait, and has done the entrance interview.</summary>
    Named,
    InHouse,
}

public sealed record AccountSeed(AccountStage Stage)
{
    public string Name { get; init; } = "Robin";
    public Genders Gender { get; init; } = Genders.Female;
    public int Tier { get; init; } = 1;
    public int Cash { get; init; } = Prices.StartingCash;
    public int Tokens { get; init; } = Prices.StartingTokens;
    public int Whispers { get; init; } = Prices.StartingWhispers;

    /// <summary>The first tutorial stage that is still to be played. By default, none is.</summary>
    public int TutorialStage { get; init; } = 100;

    /// <summary>A player with a house is already past its entrance show.</summary>
    public bool StartsInside { get; init; }

    /// <summary>The player whose invitation the account came through.</summary>
    public string? InvitedBy { get; init; }
}

public sealed record SeededAccount(string PlayerId, string Name, string Password, LoginToken Login, string? HouseId);

public sealed record Balances(int Cash, int Tokens, int Whispers);
