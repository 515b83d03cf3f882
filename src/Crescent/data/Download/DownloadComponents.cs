/*
 * Holds the states of a bundle download as entity components: queued, running, being written, then
 * a short-lived result. The check component sits on an entity of its own, so it outlasts a failed
 * download and can start another.
 */
using Crescent.Engine.Platform;

namespace Kit.Utilites
{
    public struct DownloadComponent
    {
        public int bundle_version;
        public string file_name;
        public string? md5;
        public int size;
        /// <summary>
        /// Fraction done, multiplied by size to get the bytes already received.
        /// </summary>
        public float process;
        public IWebRequest? request;
    }

    /// <summary>A download waiting for its turn.</summary>
    public struct InitDownloadComponent { }

    /// <summary>A download whose request runs.</summary>
    public struct ProcessDownloadComponent { }

    public struct CheckDownloadComponent
    {
        public string file_name;
        public int bundle_version;
        public string? md5;
        public int size;
        public double last_check_time;
    }

    public struct SaveFileComponent
    {
        public string file_name;
        public string path;
        public int bundle_version;
    }

    public struct DownloadResultComponent
    {
        public bool success;
        public string file_name;
        public string error;
        /// <summary>
        /// Passes this result has lived through; RunResultClear removes it on the third.
        /// </summary>
        public int frame_count;
    }
}
