namespace Ambervane.Game.UI;

/// <summary>The root of a dialog template. <see cref="DialogManager"/> knows a dialog by its exact class.</summary>
public class DialogBaseUI : BaseUI;
