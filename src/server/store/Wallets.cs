/*
 * Keeps each player's balances as one row per player id. Open writes the starting amounts, and
 * later changes go through single UPDATE statements, so the arithmetic and its limits are applied
 * in the database and not on a Wallet read earlier. Debit is TryDebit with a refusal for the
 * player in place of false.
 */
using Halvenor.Catalogue;
using Microsoft.AspNetCore.Http;

namespace Halvenor.Server;

enum Currency
{
    Cash,
    Tokens,
    Whispers,
}

/// <summary>A player's balances. It shares the player's id.</summary>
sealed class Wallet : Row
{
    public int Cash { get; set; }
    public int Tokens { get; set; }
    public int Whispers { get; set; }
}

sealed class Wallets(World world)
{
    public Table<Wallet> Rows => world.Db.Table<Wallet>();

    /// <summary>
    /// The row must be here before Credit or TryDebit, whose UPDATE matches nothing without it.
    /// </summary>
    public void Open(string playerId) =>
        Rows.Save(
            new()
            {
                Id = playerId,
                Cash = Prices.StartingCash,
                Tokens = Prices.StartingTokens,
                Whispers = Prices.StartingWhispers,
            }
        );

    /// <summary>A negative amount is a fine, which takes no more than there is.</summary>
    public void Credit(string playerId, Currency currency, int amount) =>
        world.Db.Execute(
            $"UPDATE Wallet SET {Column(currency)} = max(0, min({Column(currency)} + {amount}, {int.MaxValue})) WHERE Id = {playerId}"
        );

    /// <summary>
    /// The test and the subtraction share one statement, so a balance of 5 asked for 8 stays at 5
    /// and gives false.
    /// </summary>
    public bool TryDebit(string playerId, Currency currency, int amount) =>
        world.Db.Execute(
            $"UPDATE Wallet SET {Column(currency)} = {Column(currency)} - {amount} WHERE Id = {playerId} AND {Column(currency)} >= {amount}"
        ) > 0;

    public void Debit(string playerId, Currency currency, int amount)
    {
        if (!TryDebit(playerId, currency, amount))
            throw Refusal.ForPlayer(StatusCodes.Status409Conflict, $"You don't have enough {NameOf(currency)}.");
    }

    // As the game calls them.
    static string NameOf(Currency currency) =>
        currency switch
        {
            Currency.Cash => "ZO Veza",
            Currency.Tokens => "Entry Tokens",
            _ => Json.NameOf(currency),
        };

    /// <summary>
    /// The enum's names go into the statement as text, so they must match Wallet's properties.
    /// </summary>
    static Sql Column(Currency currency) => Sql.Raw(currency.ToString());
}
