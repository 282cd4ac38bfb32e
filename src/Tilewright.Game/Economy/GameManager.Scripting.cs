using Tilewright.Platform.Scripting;

namespace Tilewright.Economy;

// The economy adds its values to a script's dump.
public sealed partial class GameManager : IDumpState;
