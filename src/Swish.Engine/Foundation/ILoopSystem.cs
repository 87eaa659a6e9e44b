namespace Swish.Engine;

/// <summary>An engine system the loop runs at one phase of every frame.</summary>
public interface ILoopSystem
{
    void Run();
}
