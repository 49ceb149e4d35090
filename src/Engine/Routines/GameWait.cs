using System.Runtime.CompilerServices;

namespace Engine.Routines;

/// <summary>
/// Awaitable pause on the game clock. The continuation runs on the main thread during a later frame; it is
/// dropped when the owner is deactivated or destroyed first, so the awaiting method simply ends there.
/// </summary>
public readonly struct GameWait
{
    private readonly WaitScheduler _scheduler;
    private readonly WaitScheduler.Entry _entry;

    internal GameWait(WaitScheduler scheduler, WaitScheduler.Entry entry)
    {
        _scheduler = scheduler;
        _entry = entry;
    }

    public Awaiter GetAwaiter() => new(_scheduler, _entry);

    public readonly struct Awaiter : INotifyCompletion
    {
        private readonly WaitScheduler _scheduler;
        private readonly WaitScheduler.Entry _entry;

        internal Awaiter(WaitScheduler scheduler, WaitScheduler.Entry entry)
        {
            _scheduler = scheduler;
            _entry = entry;
        }

        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => _scheduler.Schedule(_entry, continuation);

        public void GetResult()
        {
        }
    }
}
