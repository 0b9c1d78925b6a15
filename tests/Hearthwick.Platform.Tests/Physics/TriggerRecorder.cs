namespace Hearthwick.Platform.Tests.Physics;

/// <summary>Writes down the trigger contacts its object receives, as "enter Name", "stay Name", "exit Name".</summary>
internal sealed class TriggerRecorder : Component
{
    public List<string> Contacts { get; } = [];

    public int Count(string contact) => Contacts.FindAll(c => c == contact).Count;

    protected override void OnTriggerEnter(Collider other) => Contacts.Add("enter " + other.Name);

    protected override void OnTriggerStay(Collider other) => Contacts.Add("stay " + other.Name);

    protected override void OnTriggerExit(Collider other) => Contacts.Add("exit " + other.Name);
}
