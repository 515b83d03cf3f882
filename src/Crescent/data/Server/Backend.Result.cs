public sealed partial class Backend
{
    public enum ResultStatus
    {
        NONE = 0,
        CMD_OK = 1,
        CMD_ERROR = 2,
        CMD_DENIED = 3,
    }

    /// <summary>The answer of one request; also the JSON object of the answer body.</summary>
    public sealed class Result
    {
        public ResultStatus status_code;
        public string? response;
        public List<string>? feedback;
        public uint timestamp;

        public bool IsOk => status_code == ResultStatus.CMD_OK;
    }

    public delegate void ResultCallback(Result result);
}
