namespace Platform.Physics;

/// <summary>
/// A behaviour told when its object's collider starts, keeps and stops overlapping another collider while one of
/// the two is a trigger. Stay comes every frame of the overlap; Exit also comes when the other collider goes away.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerStay(Collider other) { }
    void OnTriggerExit(Collider other) { }
}

/// <summary>The same as <see cref="ITriggerHandler"/> for 2D colliders.</summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}
