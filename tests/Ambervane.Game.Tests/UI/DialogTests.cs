/*
 * Checks how DialogManager shows, hides, reuses and looks up dialogs, and how the popup, the
 * trigger and the tutorial behave on top of it. The constructor builds prefab templates in code,
 * hands them to one manager under the fixture's canvas and initializes it before a test body runs.
 * Tests open dialogs through that manager and read back its count and the dialogs' texts and
 * positions. Hidden dialogs are reused, so a later Popup() call may return an object the test
 * already holds, and several tests depend on that.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Localization;
using Ambervane.Game.Messages;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;

namespace Ambervane.Game.Tests.UI;

public sealed class DialogTests : CanvasFixture
{
    private readonly DialogManager _dialogs;

    private readonly Template<PopupDialog> _popup = new("Popup", root =>
    {
        var (hand, bubble) = (Place(root.Transform, new Image(), 40), Place(root.Transform, new Image(), 240));
        // The pivot is in the corner of a 100-unit square, so the hand's position and its centre
        // differ by 50 units. The pointing test can therefore tell whether the centre, not the
        // pivot, lands on the target.
        hand.RectTransform.Pivot = Vector2.Zero;
        return root.Add(new PopupDialog
        {
            _handsImage = hand,
            _bubblePanel = bubble.RectTransform,
            _bubbleBackground = bubble,
            _descriptionText = Place(bubble.Transform, new Label()),
        });
    }, withRect: true);

    public DialogTests()
    {
        var tutorial = new Template<TutorialDialog>("Tutorial", root => root.Add(new TutorialDialog
        {
            _blockingOverlay = Place(((RectTransform)root.Transform).Stretch(), new Image()),
            _closeButton = Clickable(root.Transform, new Button()),
        }), withRect: true);
        var derived = new Template<DerivedDialog>("Derived", root => root.Add<DerivedDialog>());
        // The null among the prefabs makes Initialize pass over an empty entry.
        _dialogs = Place(null, new DialogManager { _dialogPrefabs = [_popup, null, tutorial, derived], _dialogContainer = Canvas });
        _dialogs.Initialize();
    }

    [Fact]
    public void Five_hidden_dialogs_are_kept_and_survive_a_second_start()
    {
        var shown = Enumerable.Range(0, 6).Select(_ => Popup()).ToList();
        _dialogs.Initialize();
        Assert.Equal(6, _dialogs.ActiveCount);
        Assert.True(Stage.Logged("Duplicate dialog prefab: PopupDialog"));

        _dialogs.HideAll();
        // shown[1] is already hidden here. Hiding it again must not destroy it or push out another
        // one: of six hidden popups only the first shown goes, and shown[1] is the next to be
        // reused.
        _dialogs.Hide(shown[1]);
        Stage.Step();

        Assert.Same(shown[0], Assert.Single(shown, dialog => dialog.IsDestroyed));
        Assert.Same(shown[1], Popup());
    }

    [Fact]
    public void Dialogs_go_by_their_exact_class_except_for_reuse()
    {
        // Prefabs are found by exact class, so the registered DerivedDialog does not serve for its
        // base class. Once it is open, though, ShowOrReuse for the base returns it and the count
        // stays at one.
        Stage.AllowErrors("Dialog ConfirmationDialog not registered. Add prefab to DialogManager.");
        Assert.Null(_dialogs.ShowOrReuse<ConfirmationDialog>());

        MessageManager.Instance().Dispatch(ShowDialogMessage.Obtain(typeof(DerivedDialog)));

        Assert.False(_dialogs.IsActive(typeof(ConfirmationDialog)));
        Assert.IsType<DerivedDialog>(_dialogs.ShowOrReuse<ConfirmationDialog>());
        Assert.Equal(1, _dialogs.ActiveCount);
    }

    [Fact]
    public void A_trigger_toggles_the_newest_dialog()
    {
        var trigger = new DialogTrigger { _targetPrefab = _popup };
        trigger.Invoke();
        var newer = Popup();

        trigger.Invoke();

        Assert.Equal((1, false), (_dialogs.ActiveCount, newer.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// With no arguments, or with one argument for the two placeholders of PAIR, the pattern
    /// appears unformatted. The language switch must rebuild the text from the same key and
    /// arguments.
    /// </summary>
    [Theory]
    [InlineData("OFFER", new object[] { 12.5 }, "出价12.5", "I offer 12.5")]
    [InlineData("OFFER", null, "出价{0}", "I offer {0}")]
    [InlineData("PAIR", new object[] { 1 }, "{0}和{1}", "{0} and {1}")]
    public void The_text_follows_the_language(string key, object[]? arguments, string chinese, string english)
    {
        var popup = Popup();
        popup.SetupLocalized(key, arguments);
        Assert.Equal(chinese, popup._descriptionText!.Text);

        LocalizationManager.Instance.SetLanguage(Language.English);
        Assert.Equal(english, popup._descriptionText.Text);
    }

    [Fact]
    public void An_answer_acts_once_and_the_next_use_starts_blank()
    {
        List<string> answers = [];
        var popup = Popup();
        // The callback records ActiveCount, and the expected 1 shows that it runs while its own
        // popup still counts as open.
        popup.SetupLocalized("OFFER", [1], () => answers.Add("yes"), () => answers.Add($"no, with {_dialogs.ActiveCount} open"));
        popup.OnDeclineClicked();
        LocalizationManager.Instance.SetLanguage(Language.English);

        // This reuses the popup just declined. The language change must not bring the old text
        // back, and agreeing below only closes the popup, because the callbacks of the earlier use
        // are gone.
        Assert.Equal("", Popup()._descriptionText!.Text);
        popup.OnAgreeClicked();
        Assert.Equal(["no, with 1 open"], answers);
        Assert.Equal(0, _dialogs.ActiveCount);
    }

    [Fact]
    public void An_answer_may_hide_everything_and_ask_again()
    {
        var popup = Popup();
        popup.Setup("First", () =>
        {
            // The popup is hidden inside its own callback and at once reused for the second
            // question, so OnAgreeClicked must not hide it after the callback returns.
            _dialogs.HideAll();
            Popup().Setup("Second");
        });

        popup.OnAgreeClicked();

        Assert.Equal((1, "Second"), (_dialogs.ActiveCount, popup._descriptionText!.Text));
    }

    [Fact]
    public void A_popup_speaks_points_at_its_target_and_flips_near_the_right_edge()
    {
        List<SfxType> sounds = [];
        MessageManager.Instance().ListenOn<PlaySfxMessage>(_dialogs, message => sounds.Add(message.Type));
        ConfigManager.Instance._handSprites = [new(new Texture2D(1, 1), 1)];
        Screen.SetResolution(1000, 500, fullScreen: false);
        Stage.Step();
        var popup = Popup();
        var (hand, bubble) = (popup._handsImage!.RectTransform, popup._bubblePanel!);
        Assert.Equal([SfxType.Talk], sounds);
        Assert.NotNull(popup._handsImage.Sprite);

        // On this 1000-pixel screen 550 is the last position tried that keeps the bubble on the
        // right, and 551 flips it. Going left, right, left also shows that a flip is undone.
        foreach (var (screenX, side) in new[] { (551, -1), (550, 1), (900, -1) })
        {
            popup.PositionHandAtWorld(Camera.Main!.ScreenToWorld(new(screenX, 0)));
            Assert.Equal(screenX, hand.WorldRect.Center.X, 0.01f);
            Assert.Equal((200f * side, (float)side), (bubble.LocalPosition.X - hand.LocalPosition.X, bubble.LocalScale.X));
        }

        popup.CenterOnScreenX();
        Assert.Equal(500, popup.Transform.Position.X, 0.01f);
        Assert.Equal(Vector2.One, bubble.LocalScale);
    }

    [Fact]
    public void The_tutorial_blocks_the_screen_until_it_is_closed()
    {
        Data.LoadGameData();
        var tutorial = _dialogs.Show<TutorialDialog>()!;
        // The point (1, 1) is in a corner, away from the close button in the middle, so the
        // stretched overlay must be what takes the hit.
        Assert.NotNull(EventSystem.HitTest(Vector2.One));

        Stage.Click(tutorial._closeButton!);

        Assert.Null(EventSystem.HitTest(Vector2.One));
        Assert.True(Data.currentData!.tutorialShown);
    }

    private PopupDialog Popup() => _dialogs.Show<PopupDialog>()!;

    private sealed class DerivedDialog : ConfirmationDialog;
}
