/*
 * Pins down how the message bus orders deliveries, copes with listeners that come and go, passes
 * on failures and reuses messages. Listen registers a handler that notes its name in _heard, Send
 * dispatches one CoinsChangedMessage, and the tests compare _heard with the expected sequence.
 * xUnit creates a new instance for each test, so the stage and the notes start fresh.
 */
using Ambervane.Game.Messages;

namespace Ambervane.Game.Tests.Messages;

public sealed class MessageManagerTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _heard = [];

    private static MessageManager Bus => MessageManager.Instance();

    /// <summary>
    /// Found by reflection, so a new direct subclass of MessageBase is tested without being listed
    /// here.
    /// </summary>
    public static TheoryData<Type> MessageClasses =>
        [.. typeof(MessageBase).Assembly.GetTypes().Where(type => type.BaseType == typeof(MessageBase))];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Delivery_is_newest_first_depth_first_and_by_exact_class()
    {
        var owner = NewOwner();
        Listen(owner, "old");
        Bus.ListenOn<MessageBase>(owner, _ => _heard.Add("base"));
        Bus.ListenOn<VisitCountChangedMessage>(owner, message => _heard.Add($"inner {message.Visited}/{message.Total}"));
        // The inner message is sent while the outer one is still being delivered, so it must be
        // heard before old gets its turn.
        Listen(owner, "new", () => Bus.Dispatch(VisitCountChangedMessage.Obtain(1, 3)));
        // An inactive owner still hears messages.
        owner.SceneObject.SetActive(false);

        Send();

        Assert.Equal(["new", "inner 1/3", "old"], _heard);
    }

    [Fact]
    public void Handlers_may_add_and_remove_listeners()
    {
        var owner = NewOwner();
        Listen(owner, "kept");
        var removed = Listen(owner, "removed");
        MessageListener<CoinsChangedMessage>? meddler = null;
        // The newest listener, meddler, runs first: it removes one that has not had its turn, then
        // itself, and adds another. The first message therefore reaches meddler and kept, and the
        // second reaches added and kept.
        meddler = Listen(owner, "meddler", () =>
        {
            Bus.RemoveListener(removed);
            Bus.RemoveListener(meddler);
            Listen(owner, "added");
        });

        Send();
        Send();

        Assert.Equal(["meddler", "kept", "added", "kept"], _heard);
    }

    [Fact]
    public void Listeners_leave_with_their_object_at_once_and_with_their_component_at_the_next_message()
    {
        var (whole, part, dismissed) = (NewOwner(), NewOwner(), NewOwner());
        foreach (var owner in new[] { whole, whole, part, dismissed }) Listen(owner, "dead");

        // Of four listeners, destroying the object removes two and RemoveListeners one. The
        // listener of the destroyed component is still counted until a dispatch clears it out.
        whole.SceneObject.DestroyNow();
        part.DestroyNow();
        Bus.RemoveListeners(dismissed);
        Assert.Equal(1, Bus.GetListenerCount<CoinsChangedMessage>());

        Send();
        Assert.Equal(0, Bus.GetListenerCount<CoinsChangedMessage>());
        Assert.Empty(_heard);
    }

    [Fact]
    public void Registration_names_what_is_missing()
    {
        // With both arguments null, the owner is the one reported.
        Assert.Throws<ArgumentNullException>("owner", () => Bus.ListenOn<CoinsChangedMessage>(null!, null!));
        Assert.Throws<ArgumentNullException>("handler", () => Bus.ListenOn<CoinsChangedMessage>(NewOwner(), null!));
    }

    [Fact]
    public void A_failing_handler_ends_the_delivery_and_reaches_the_sender()
    {
        // Registered first, so it would run second, and the exception keeps it from running at
        // all.
        Listen(NewOwner(), "later");
        Listen(NewOwner(), "failing", () => throw new TimeoutException());

        Assert.Throws<TimeoutException>(Send);
        Assert.Equal(["failing"], _heard);
    }

    [Theory, MemberData(nameof(MessageClasses))]
    public void A_message_goes_back_to_its_pool_wiped(Type type)
    {
        // The message class is known only at run time, so the generic static methods are closed
        // over it by reflection.
        object? Call(string name) => typeof(MessageBase).GetMethod(name)!.MakeGenericMethod(type).Invoke(null, null);
        Call(nameof(MessageBase.Clear));
        var message = (IMessage)Call(nameof(MessageBase.Obtain))!;
        // ToList reads the fields now; a lazy query would read them after the reset and compare
        // the message with itself.
        var blank = type.GetFields().Select(field => field.GetValue(message)).ToList();
        foreach (var field in type.GetFields()) field.SetValue(message, AnyValue(field.FieldType));

        Bus.Dispatch(message);

        Assert.Same(message, Call(nameof(MessageBase.Obtain)));
        Assert.Equal(blank, type.GetFields().Select(field => field.GetValue(message)));
    }

    [Fact]
    public void A_warm_dispatch_allocates_nothing()
    {
        Bus.ListenOn<CoinsChangedMessage>(NewOwner(), _ => { });
        // The warm-up lets one-time allocations happen before the measurement starts.
        for (var i = 0; i < 10; i++) Send();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Send();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Primitives and enums get 1, which is true for a bool, so a field the reset forgets differs
    /// from its blank value. Strings and arrays need branches of their own because they have no
    /// parameterless constructor.
    /// </summary>
    private static object? AnyValue(Type type) =>
        type == typeof(Type) ? type
        : type == typeof(string) ? "any"
        : type.IsArray ? Array.CreateInstance(type.GetElementType()!, 1)
        : type == typeof(SceneObject) ? new SceneObject("Any")
        : type.IsEnum ? Enum.ToObject(type, 1)
        : type.IsPrimitive ? Convert.ChangeType(1, type, null)
        : Activator.CreateInstance(type);

    private static SortingGroup NewOwner() => new SceneObject("Owner").Add<SortingGroup>();

    private static void Send() => Bus.Dispatch(CoinsChangedMessage.Obtain(5));

    /// <summary>
    /// The name is noted before the extra action runs, so it is recorded even when that action
    /// throws or sends another message.
    /// </summary>
    private MessageListener<CoinsChangedMessage> Listen(Component owner, string name, Action? then = null) =>
        Bus.ListenOn<CoinsChangedMessage>(owner, _ =>
        {
            _heard.Add(name);
            then?.Invoke();
        });
}
