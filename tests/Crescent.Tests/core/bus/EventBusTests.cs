/*
 * Checks message delivery through an ECS world, where registrations and pending messages are both
 * stored as entity components. Tests talk to EventMgr to register handlers and post messages, then
 * call Pass, which runs a scripted step followed by EventProcessing, the system that calls the
 * handlers. Handlers write to the shared Calls list, so one comparison proves who was called, in
 * which order and with what data. Nothing is delivered at posting time; a test that forgets Pass
 * sees an empty list.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

public class EventBusTests
{
    /// <summary>A world with a first system that runs a scripted step, then the delivery system.</summary>
    private sealed class Bus
    {
        public readonly EcsWorld World = new(8);
        public readonly EventMgr Mgr;
        public readonly EcsSystems Systems;
        public readonly List<string> Calls = new();
        /// <summary>
        /// Left null by most tests, in which case the first system does nothing; when set, it runs
        /// on each pass before delivery.
        /// </summary>
        public Action? FirstSystem;

        public Bus()
        {
            Mgr = new EventMgr(World);
            // The order matters: Step runs ahead of EventProcessing, so a message it posts can
            // still be delivered in the same pass.
            Systems = new EcsSystems(World).Add(new Step(this)).Add(new EventProcessing());
            Systems.Init();
        }

        /// <summary>
        /// Builds a handler that ignores the sender and logs the bare name when data is null,
        /// otherwise name and data, such as "A:1".
        /// </summary>
        public Action<object?, object?> Record(string name) => (from, data) => Calls.Add(data is null ? name : $"{name}:{data}");

        public void Pass() => Systems.Run();

        /// <summary>
        /// Counts the message entities still in the world. Zero after a pass means delivered
        /// messages were removed, not just skipped.
        /// </summary>
        public int Pending => World.Filter<SenderEventComponent>().Count;

        private sealed class Step(Bus bus) : IEcsRunSystem
        {
            public void Run(EcsSystems systems) => bus.FirstSystem?.Invoke();
        }
    }

    /// <summary>
    /// Bare objects serve as owners, so they are equal only to themselves and each stands for one
    /// distinct owner.
    /// </summary>
    private static readonly object A = new(), B = new(), C = new();

    [Fact]
    public void A_message_to_all_reaches_every_registration_of_its_type_newest_first()
    {
        var bus = new Bus();
        bus.Mgr.AddReceiver(A, EventMsgType.GameStart, bus.Record("A"));
        // A null owner is a valid registration and takes its turn in the order like the others.
        bus.Mgr.AddReceiver(null, EventMsgType.GameStart, bus.Record("system"));
        bus.Mgr.AddReceiver(B, EventMsgType.GameStart, bus.Record("B"));
        bus.Mgr.AddReceiver(C, EventMsgType.GamePause, bus.Record("C"));
        bus.Mgr.AddSender(null, EventMsgType.GameStart, 1);
        bus.Pass();
        // Registration order was A, system, B, and the walk runs backwards. C listens for another
        // type and stays silent.
        Assert.Equal(["B:1", "system:1", "A:1"], bus.Calls);
        Assert.Equal(0, bus.Pending);
    }

    [Fact]
    public void Several_pending_messages_are_delivered_newest_first_with_their_sender_and_data()
    {
        var bus = new Bus();
        object? seenFrom = null;
        bus.Mgr.AddReceiver(A, EventMsgType.SelectVertIdent, (from, data) =>
        {
            seenFrom = from;
            bus.Calls.Add($"{data}");
        });
        bus.Mgr.AddSender(B, EventMsgType.SelectVertIdent, 1.5f);
        bus.Mgr.AddSender(B, EventMsgType.SelectVertIdent, 2.5f);
        bus.Pass();
        // Messages are walked backwards too, so 2.5, posted last, arrives first. Code that relies
        // on posting order would break here.
        Assert.Equal(["2.5", "1.5"], bus.Calls);
        Assert.Same(B, seenFrom);
    }

    [Fact]
    public void Registering_an_owner_twice_for_a_type_replaces_its_handler()
    {
        var bus = new Bus();
        var first = bus.Mgr.AddReceiver(A, EventMsgType.GameStart, bus.Record("first"));
        var second = bus.Mgr.AddReceiver(A, EventMsgType.GameStart, bus.Record("second"));
        // The second call updates the existing registration, so an id kept from the first call
        // stays valid.
        Assert.Equal(first.id, second.id);
        bus.Mgr.AddSender(null, EventMsgType.GameStart);
        bus.Pass();
        Assert.Equal(["second"], bus.Calls);
    }

    [Fact]
    public void A_targeted_message_reaches_only_the_targets_registration()
    {
        var bus = new Bus();
        bus.Mgr.AddReceiver(null, EventMsgType.GameStart, bus.Record("system"));
        bus.Mgr.AddReceiver(A, EventMsgType.GameStart, bus.Record("A"));
        bus.Mgr.AddReceiver(B, EventMsgType.GameStart, bus.Record("B"));
        bus.Mgr.AddReceiver(C, EventMsgType.GamePause, bus.Record("C"));
        // The second argument is the target owner. Neither the null-owner registration nor B may
        // hear this message, though both listen for its type.
        bus.Mgr.AddSender(null, A, EventMsgType.GameStart, null);
        // C is registered for GamePause only, so this message finds no receiver. It must still be
        // consumed, or it would stay pending on later passes.
        bus.Mgr.AddSender(null, C, EventMsgType.GameStart, null);
        bus.Pass();
        Assert.Equal(["A"], bus.Calls);
        Assert.Equal(0, bus.Pending);
    }

    [Fact]
    public void A_message_posted_during_delivery_waits_for_the_next_pass()
    {
        var bus = new Bus();
        bus.Mgr.AddReceiver(A, EventMsgType.LoadLocalData, (_, _) =>
        {
            bus.Calls.Add("X");
            // Posted while the pass is walking its messages, so it is left for the next pass; this
            // keeps handlers that answer each other from looping inside one pass.
            bus.Mgr.AddSender(null, EventMsgType.LoadServerData, false);
        });
        bus.Mgr.AddReceiver(B, EventMsgType.LoadServerData, bus.Record("Y"));
        bus.Mgr.AddSender(null, EventMsgType.LoadLocalData);
        bus.Pass();
        Assert.Equal(["X"], bus.Calls);
        // The first message is gone and the one posted by the handler is the single one left.
        Assert.Equal(1, bus.Pending);
        bus.Pass();
        Assert.Equal(["X", "Y:False"], bus.Calls);
        // A third pass proves the second message was removed after delivery, since no further call
        // is recorded.
        bus.Pass();
        Assert.Equal(0, bus.Pending);
        Assert.Equal(2, bus.Calls.Count);
    }

    [Fact]
    public void A_message_posted_by_an_earlier_system_is_delivered_in_the_same_pass()
    {
        var bus = new Bus();
        bus.Mgr.AddReceiver(A, EventMsgType.StartCameraScroll, bus.Record("A"));
        // Posting happens inside the pass but before EventProcessing starts, which is what
        // separates this case from a message posted by a handler.
        bus.FirstSystem = () => bus.Mgr.AddSender(null, EventMsgType.StartCameraScroll);
        bus.Pass();
        Assert.Equal(["A"], bus.Calls);
    }

    [Fact]
    public void A_registration_removed_during_the_walk_is_not_called()
    {
        var bus = new Bus();
        var a = bus.Mgr.AddReceiver(A, EventMsgType.GameStart, bus.Record("A"));
        bus.Mgr.AddReceiver(B, EventMsgType.GameStart, (_, _) =>
        {
            bus.Calls.Add("B");
            // B is newer and so is called first; it removes A before the walk gets there. The walk
            // therefore has to check that a registration is still live before calling it.
            bus.Mgr.RemoveReceiver(a);
        });
        bus.Mgr.AddSender(null, EventMsgType.GameStart);
        bus.Pass();
        Assert.Equal(["B"], bus.Calls);
    }

    [Fact]
    public void A_registration_made_during_the_walk_gets_later_messages_of_the_pass_only()
    {
        var bus = new Bus();
        bool added = false;
        bus.Mgr.AddReceiver(C, EventMsgType.GamePause, bus.Record("C"));
        bus.Mgr.AddReceiver(null, EventMsgType.GameStart, bus.Record("old"));
        bus.Mgr.AddReceiver(A, EventMsgType.GameStart, (_, data) =>
        {
            bus.Calls.Add($"A:{data}");
            // The handler runs once per message, and this guard limits the removal and the new
            // registration to the first run.
            if (added) return;
            added = true;
            // the immediate flush also drops the removed registration, shifting the list mid-walk
            bus.Mgr.RemoveReceiver(C, EventMsgType.GamePause);
            bus.Mgr.AddReceiver(B, EventMsgType.GameStart, bus.Record("B"));
        });
        bus.Mgr.AddSender(null, EventMsgType.GameStart, 1);
        bus.Mgr.AddSender(null, EventMsgType.GameStart, 2);
        bus.Pass();
        // Message 2 comes first and reaches A and old, but not B, which was added during that
        // walk. By message 1, B is registered and, being newest, goes first. The removal of C must
        // not make the walk skip or repeat anyone.
        Assert.Equal(["A:2", "old:2", "B:1", "A:1", "old:1"], bus.Calls);
    }

    [Fact]
    public void Removing_by_owner_by_type_and_by_id_stops_the_handlers()
    {
        var bus = new Bus();
        bus.Mgr.AddReceiver(A, EventMsgType.GameStart, bus.Record("A start"));
        bus.Mgr.AddReceiver(A, EventMsgType.GamePause, bus.Record("A pause"));
        bus.Mgr.AddReceiver(B, EventMsgType.GameStart, bus.Record("B start"));
        var system = bus.Mgr.AddReceiver(null, EventMsgType.GamePause, bus.Record("system"));
        bus.Mgr.AddReceiver(C, EventMsgType.GamePause, bus.Record("C pause"));
        // Removing by owner alone drops both of A's registrations, whatever their type.
        bus.Mgr.RemoveReceiver(A);
        bus.Mgr.RemoveReceiver(B, EventMsgType.GameStart);
        bus.Mgr.RemoveReceiver(system.id);
        // C has no GameStart registration and no receiver has id 999, so these two calls must
        // change nothing, and C's GamePause handler survives.
        bus.Mgr.RemoveReceiver(C, EventMsgType.GameStart);
        bus.Mgr.RemoveReceiver(999u);
        bus.Mgr.AddSender(null, EventMsgType.GameStart);
        bus.Mgr.AddSender(null, EventMsgType.GamePause);
        bus.Pass();
        Assert.Equal(["C pause"], bus.Calls);
        // A failed lookup returns a null receiver and hands out a null entity, so callers can test
        // either.
        Assert.Null(bus.Mgr.GetReceiver(out var none, A, EventMsgType.GamePause));
        Assert.True(none.IsNull);
        // Removed registrations leave the world itself, so only C's component is counted.
        Assert.Equal(1, bus.World.Filter<ReceiverEventComponent>().Count);
    }

    [Fact]
    public void Registration_ids_count_from_one_and_are_not_reused()
    {
        var bus = new Bus();
        var first = bus.Mgr.AddReceiver(A, EventMsgType.GameStart, bus.Record("A"));
        bus.Mgr.RemoveReceiver(first);
        var second = bus.Mgr.AddReceiver(A, EventMsgType.GameStart, bus.Record("A"));
        Assert.Equal(1u, first.id);
        // Same owner and type, yet a new id: removal ends the old registration, while registering
        // twice without removal keeps it.
        Assert.Equal(2u, second.id);
        Assert.Equal(EventActType.keep, second.actType);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_walk_goes_on()
    {
        var bus = new Bus();
        using var log = EngineLog.Capture();
        bus.Mgr.AddReceiver(A, EventMsgType.GameStart, bus.Record("A"));
        // Registered last, so it throws before A is called; A's entry in Calls proves that the
        // walk continued.
        bus.Mgr.AddReceiver(B, EventMsgType.GameStart, (_, _) => throw new InvalidOperationException("broken handler"));
        bus.Mgr.AddSender(null, EventMsgType.GameStart);
        bus.Pass();
        // A second pass shows that the failed message is not retried: there is still one logged
        // exception and one call.
        bus.Pass();
        Assert.Equal(["A"], bus.Calls);
        Assert.Contains("broken handler", Assert.Single(log.Texts(EngineLogType.Exception)));
        Assert.Equal(0, bus.Pending);
    }

    [Fact]
    public void Only_editor_layout_records_with_both_shifts_applied_are_removed()
    {
        var bus = new Bus();
        var done = bus.World.NewEntity();
        done.Replace(new GameEditorPosComponent { is_field_pos = true, is_game_console_pos = true });
        var waiting = bus.World.NewEntity();
        waiting.Replace(new GameEditorPosComponent { is_field_pos = true });
        bus.World.Flush();
        // No first step is set, so the removal can only come from EventProcessing. The entity with
        // one flag set has to outlive the pass.
        bus.Pass();
        Assert.False(done.IsAlive);
        Assert.True(waiting.IsAlive);
    }
}
