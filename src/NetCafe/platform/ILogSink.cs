/*
 * Receives the diagnostic lines that Log.Write passes on through the running engine.
 */
namespace NetCafe.Platform;

internal interface ILogSink
{
    void Write(string line);
}
