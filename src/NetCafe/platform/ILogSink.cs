/*
 * Receives the engine's log lines, including the failures Engine.Fail records.
 */
namespace NetCafe.Platform;

public interface ILogSink
{
    void Write(string line);
}
