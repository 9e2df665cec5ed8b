/*
 * Turns a state case into one log entry: when a case's properties are handed over, its log type
 * picks the logging call and its message is the text.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Utilities;

/// <summary>Logs the entered case's message, so an author can follow a screen's states.</summary>
public sealed class DebugLogStatesBinder : StatesBinder<DebugLogStatesBinder.Properties>
{
    /// <summary>A case: what is logged and how.</summary>
    public sealed class Properties : PropertiesBase
    {
        /// <summary>
        /// Left unset, this is Error, the enum's zero value.
        /// </summary>
        public DebugLogType LogType { get; set; }

        public string Message { get; set; } = "";
    }

    protected override void OnProperties(Properties properties)
    {
        switch (properties.LogType)
        {
            case DebugLogType.Error:
                Log.Error(properties.Message);
                break;
            case DebugLogType.Warning:
                Log.Warning(properties.Message);
                break;
            case DebugLogType.Log:
                Log.Info(properties.Message);
                break;
            case DebugLogType.Exception:
                // The exception is built but not thrown, so it carries no stack trace and control
                // flow goes on.
                Log.Exception(new InvalidOperationException(properties.Message));
                break;
            case DebugLogType.Assert:
                break;
        }
    }
}
