namespace Halvenor.Engine;

/// <summary>Chainable setters, so that a tree of objects is written as one nested expression.</summary>
public static class Authoring
{
    extension(SceneObject self)
    {
        public SceneObject With(Component component)
        {
            self.Add(component);
            return self;
        }

        /// <summary>Attaches a component and names it, for wiring further down the expression.</summary>
        public SceneObject With<T>(T component, out T added)
            where T : Component
        {
            added = self.Add(component);
            return self;
        }

        /// <summary>Adds children in order, keeping their local poses. Absent ones are skipped.</summary>
        public SceneObject Holding(params IEnumerable<SceneObject?> children)
        {
            foreach (var child in children)
                child?.Place(self);
            return self;
        }

        /// <summary>Names the object, for wiring further down the expression.</summary>
        public SceneObject As(out SceneObject named) => named = self;

        public SceneObject Named(string name)
        {
            self.Name = name;
            return self;
        }

        public SceneObject At(float x, float y, float z) => self.At(new Vector3(x, y, z));

        public SceneObject At(Vector3 localPosition)
        {
            self.LocalPosition = localPosition;
            return self;
        }

        public SceneObject Turned(float pitch = 0, float yaw = 0, float roll = 0)
        {
            self.LocalRotation = Quaternion.Euler(pitch, yaw, roll);
            return self;
        }

        /// <summary>Turns towards a point given in the parent's space.</summary>
        public SceneObject Facing(Vector3 point)
        {
            self.LocalRotation = Quaternion.LookRotation(point - self.LocalPosition);
            return self;
        }

        public SceneObject Scaled(float factor) => self.Scaled(factor, factor, factor);

        public SceneObject Scaled(float x, float y, float z)
        {
            self.LocalScale = new(x, y, z);
            return self;
        }

        public SceneObject Tagged(string tag)
        {
            self.Tag = tag;
            return self;
        }

        /// <summary>Puts the object and all that it holds so far on a layer.</summary>
        public SceneObject OnLayer(int layer)
        {
            foreach (var member in self.Branch())
                member.Layer = layer;
            return self;
        }

        public SceneObject Inactive()
        {
            self.SetActive(false);
            return self;
        }
    }
}
