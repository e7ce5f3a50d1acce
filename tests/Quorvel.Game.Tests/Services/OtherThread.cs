namespace Quorvel.Game.Tests;

/// <summary>Runs work on a thread of its own (a task may be run inline by the thread waiting for it).</summary>
internal static class OtherThread
{
    public static void Run(Action action)
    {
        Exception? fault = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                fault = e;
            }
        });
        thread.Start();
        thread.Join();
        if (fault is not null)
            throw new InvalidOperationException("The work on the other thread failed.", fault);
    }
}
