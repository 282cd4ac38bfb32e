/*
 * Tells how a script run stands; Finished and Failed are final.
 */
namespace Tilewright.Platform.Scripting;

public enum ScriptState { Running, Finished, Failed }
