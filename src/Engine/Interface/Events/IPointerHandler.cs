namespace TUVA.Engine;

/// <summary>A component that hears of the pointer over its element or, failing a nearer handler, over a descendant.</summary>
public interface IPointerHandler;
