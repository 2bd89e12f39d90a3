using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Async;

public static class TaskExtensions
{
    /// <summary>Lets the task run on; a fault is written to the error log, a cancellation is quietly ignored.</summary>
    public static void FireAndForget(this Task task)
    {
        if (task.IsCompleted)
        {
            Observe(task);
            return;
        }
        task.ContinueWith(static t => Observe(t), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Observe(Task task)
    {
        if (task.IsFaulted)
        {
            var exception = task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
            Log.Exception(exception, "Unhandled exception in a fire-and-forget task");
        }
    }
}
