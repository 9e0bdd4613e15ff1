namespace Halvenor.Server;

sealed partial class OpenHouse
{
    /// <summary>
    /// Pays a resident, or fines them when the amount is negative, and tells the house, whose clients show the
    /// payment over the resident and fetch their own purse again.
    /// </summary>
    public void Pay(Resident resident, int amount, string description)
    {
        World.Wallets.Credit(resident.Id, Currency.Cash, amount);
        Tell(
            "newTransaction",
            new
            {
                transaction = new
                {
                    housemateId = resident.Id,
                    amount,
                    description,
                },
            }
        );
    }
}
