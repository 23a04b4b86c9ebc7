namespace Ambervane.Engine.UI;

/// <summary>Shows the chosen option; a click opens the list of them under it, over everything else on the canvas.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    /// <summary>Shows the chosen option, and lends the list its size and colour of text.</summary>
    public Label? Caption;

    public Sprite? ListBackground;
    public Color Accent = Color.White;
    public float RowHeight = 56;

    /// <summary>A longer list scrolls.</summary>
    public int VisibleRows = 6;

    private SceneObject? _blocker;

    /// <summary>Raised when the player picks an option, also the one already chosen.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    } = [];

    /// <summary>Setting it from code does not raise <see cref="Changed"/>.</summary>
    public int Value
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    }

    public void OnClick()
    {
        if (!IsUsable || SceneObject.GetInParent<Canvas>() is not { } canvas) return;
        _blocker = RectTransform.Create("Dropdown", canvas.Transform).Stretch().SceneObject;
        var outside = RectTransform.Create("Outside", _blocker.Transform).Stretch().SceneObject;
        outside.Add(new Image { Color = Color.Clear, BlocksPointer = true });
        outside.Add<Button>().Clicked += Close;
        RectTransform.Create("List", _blocker.Transform).SceneObject.Add(new DropdownList(this));
    }

    internal void Choose(int index)
    {
        Close();
        Value = index;
        Changed?.Invoke(index);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void ShowChoice() => Caption?.Text = Options.ElementAtOrDefault(Value) ?? "";

    private void Close()
    {
        _blocker?.Destroy();
        _blocker = null;
    }
}
