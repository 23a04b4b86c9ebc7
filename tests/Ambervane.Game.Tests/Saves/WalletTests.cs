/*
 * Runs spending, adding and setting coins against one table of expected outcomes. Both message
 * listeners and the result of SpendCoins append to the same list, so the joined text checks order
 * as well as content: spending 5 of 5 gives the new balance, the sound, then True.
 */
using Ambervane.Game.Messages;

namespace Ambervane.Game.Tests.Saves;

public sealed class WalletTests : SaveFolderFixture
{
    /// <summary>
    /// Zero is refused or ignored, 5 plus int.MaxValue stops at 2147483647, and -10 is set as 0.
    /// Without currentData nothing is announced.
    /// </summary>
    [Theory]
    [InlineData(4, "spend", 5, "False")]
    [InlineData(4, "spend", 0, "False")]
    [InlineData(5, "spend", 5, "0 Pay True")]
    [InlineData(5, "add", 0, "")]
    [InlineData(5, "add", -3, "")]
    [InlineData(5, "add", 3, "8 Income")]
    [InlineData(5, "add", int.MaxValue, "2147483647 Income")]
    [InlineData(5, "set", -10, "0")]
    [InlineData(null, "add", 3, "")]
    [InlineData(null, "spend", 3, "False")]
    [InlineData(null, "set", 3, "")]
    public void A_change_is_announced_and_then_heard(int? coins, string operation, int amount, string expected)
    {
        List<object> events = [];
        MessageManager.Instance().ListenOn<CoinsChangedMessage>(Data, message => events.Add(message.NewCoins));
        MessageManager.Instance().ListenOn<PlaySfxMessage>(Data, message => events.Add(message.Type));
        Data.currentData = coins == null ? null : new() { coins = coins.Value };

        if (operation == "spend") events.Add(Data.SpendCoins(amount));
        else if (operation == "add") Data.AddCoins(amount);
        else Data.SetCoins(amount);

        Assert.Equal(expected, string.Join(' ', events));
        // A leading number is the announced balance and must match Data.Coins; otherwise the coins
        // are unchanged, or 0 without data.
        Assert.Equal(events is [int announced, ..] ? announced : coins ?? 0, Data.Coins);
    }
}
