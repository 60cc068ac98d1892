using System.Runtime.InteropServices;

namespace Gobblemark.Engine;

/// <summary>
/// Wraps the whole process: an exception that nothing else caught, on any thread and at any point (start-up,
/// the report at exit), is logged like those the frame loop catches, and the saves still queued reach the disk
/// before the process ends, whether it returns, is told to stop (SIGTERM, SIGINT) or dies of an exception.
/// </summary>
public static class ProcessGuard
{
    public const int ExitCrashed = 1;

    public static int Run(Func<int> main)
    {
        AppDomain.CurrentDomain.UnhandledException += _OnUnhandledException;
        // Not cancelled: once the saves are written, the signal ends the process as it would have.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => SaveWriter.Drain());
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => SaveWriter.Drain());
        try
        {
            return main();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return ExitCrashed;
        }
        finally
        {
            SaveWriter.Drain();
            AppDomain.CurrentDomain.UnhandledException -= _OnUnhandledException;
        }
    }

    static void _OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception exception)
            Log.Exception(exception);
        SaveWriter.Drain();
    }
}
