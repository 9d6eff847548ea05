namespace Kavrin;

/// <summary>Goes on a collider's node and hands its contacts on to logic objects, which are not components.</summary>
public abstract class ContactDivertor : Component
{
    private Body? _rigidbody;
    private Collider? _collider;

    public Body? rigidbody => _rigidbody;

    public Collider? collider => _collider;

    protected override void OnWake() => (_rigidbody, _collider) = (Node.Get<Body>(), Node.Get<Collider>());
}
