using Delvemore.Platform;
using Delvemore.Platform.Headless;

namespace Delvemore.Tests.Engine;

/// <summary>A bare engine on the headless host (no game scene) for the engine's own rules.</summary>
internal static class EngineFixture
{
    public static HeadlessHost NewHost()
    {
        Log.ToConsole = false;
        return new HeadlessHost(seed: 1);
    }

    /// <summary>A component that records its hooks into a shared list.</summary>
    public sealed class Recorder : Component
    {
        public List<string> Calls;
        public string Id = "";

        void Add(string what) => Calls?.Add(Id + what);
        protected internal override void Awake() => Add("Awake");
        protected internal override void OnEnable() => Add("OnEnable");
        protected internal override void Start() => Add("Start");
        protected internal override void Update() => Add("Update");
        protected internal override void FixedUpdate() => Add("FixedUpdate");
        protected internal override void LateUpdate() => Add("LateUpdate");
        protected internal override void OnDisable() => Add("OnDisable");
        protected internal override void OnTriggerEnter2D(Collider2D other) => Add("Enter:" + other.GameObject.Name + "@" + other.Layer);
        protected internal override void OnTriggerExit2D(Collider2D other) => Add("Exit:" + other.GameObject.Name);
    }
}
