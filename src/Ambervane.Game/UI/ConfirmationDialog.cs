namespace Ambervane.Game.UI;

/// <summary>The plain question, with which the market offers a stone.</summary>
public class ConfirmationDialog : QuestionDialog
{
    internal Label? _messageText;

    private protected override Label? TextLabel => _messageText;
}
