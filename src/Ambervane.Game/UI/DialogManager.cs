using System.Collections;
using Ambervane.Game.Core;
using Ambervane.Game.Messages;

namespace Ambervane.Game.UI;

/// <summary>Makes dialogs from their templates when they are asked for, and keeps hidden ones for next time.</summary>
public sealed class DialogManager : SingletonMono<DialogManager>
{
    private const int MostIdle = 5;

    internal ITemplate<DialogBaseUI>?[]? _dialogPrefabs;
    internal RectTransform? _dialogContainer;

    private readonly Dictionary<Type, ObjectPool<BaseUI>> _pools = [];

    /// <summary>Oldest first.</summary>
    private readonly List<BaseUI> _activeDialogs = [];

    public int ActiveCount => _activeDialogs.Count;

    public void Initialize()
    {
        _dialogContainer ??= RectTransform.Create("DialogContainer", Transform);
        foreach (var template in _dialogPrefabs ?? [])
        {
            if (template != null) Register(template);
        }
    }

    /// <summary>Every call shows one more. Null for a class that has no template.</summary>
    public BaseUI? Show(Type type)
    {
        if (!_pools.TryGetValue(type, out var pool))
        {
            Log.Error($"Dialog {type.Name} not registered. Add prefab to DialogManager.");
            return null;
        }

        var dialog = pool.Take();
        _activeDialogs.Add(dialog);
        dialog.Show();
        return dialog;
    }

    public T? Show<T>() where T : BaseUI => Show(typeof(T)) as T;

    public T? ShowOrReuse<T>() where T : BaseUI => _activeDialogs.OfType<T>().FirstOrDefault() ?? Show<T>();

    /// <summary>Harmless for a dialog that is not showing.</summary>
    public void Hide(BaseUI? dialog)
    {
        if (dialog == null || !_activeDialogs.Remove(dialog)) return;
        dialog.Hide();
        if (_pools.TryGetValue(dialog.GetType(), out var pool)) pool.GiveBack(dialog);
        else dialog.SceneObject.Destroy();
    }

    /// <summary>Hides the newest of exactly this class.</summary>
    public void Hide(Type type) => Hide(Newest(type));

    public void HideAll()
    {
        foreach (var dialog in Enumerable.Reverse(_activeDialogs).ToList()) Hide(dialog);
    }

    public void Toggle(Type type)
    {
        if (IsActive(type)) Hide(type);
        else Show(type);
    }

    public new bool IsActive(Type type) => Newest(type) != null;

    /// <summary>Whether dialogs of this class can be shown here.</summary>
    public bool Has(Type type) => _pools.ContainsKey(type);

    protected override void OnAwake()
    {
        MessageManager.Instance().ListenOn<ShowDialogMessage>(this, OnShowDialog);
        MessageManager.Instance().ListenOn<ShowNoticeMessage>(this, OnShowNotice);
    }

    protected override void OnDestroyOverride()
    {
        _pools.Clear();
        _activeDialogs.Clear();
    }

    private void OnShowDialog(ShowDialogMessage message)
    {
        if (message.dialogType != null) Show(message.dialogType);
    }

    /// <summary>Shown in the plain dialog, where there is one.</summary>
    private void OnShowNotice(ShowNoticeMessage message)
    {
        if (message.textKey is { } key && Has(typeof(ConfirmationDialog))) StartRoutine(ShowNotice(key, message.textArgs));
    }

    /// <summary>The tutorial stands in front of every dialog, so a notice waits until it is closed.</summary>
    private IEnumerator ShowNotice(string key, object?[]? arguments)
    {
        while (IsActive(typeof(TutorialDialog))) yield return null;
        Show<ConfirmationDialog>()?.SetupLocalized(key, arguments);
    }

    /// <summary>A plain loop, since the focus view asks in every frame.</summary>
    private BaseUI? Newest(Type type)
    {
        for (var i = _activeDialogs.Count - 1; i >= 0; i--)
        {
            if (_activeDialogs[i].GetType() == type) return _activeDialogs[i];
        }
        return null;
    }

    private void Register(ITemplate<DialogBaseUI> template)
    {
        var type = template.Prototype.GetType();
        var pool = new ObjectPool<BaseUI>(() => CreateHidden(template), discard: dialog => dialog.SceneObject.Destroy(), maxIdle: MostIdle);
        if (!_pools.TryAdd(type, pool)) Log.Warning($"Duplicate dialog prefab: {type.Name}");
    }

    private DialogBaseUI CreateHidden(ITemplate<DialogBaseUI> template)
    {
        var dialog = template.Copy(_dialogContainer);
        dialog.SceneObject.SetActive(false);
        return dialog;
    }
}
