// The light of lamps. LampPicker decides whether a surface takes it by the vertex or by the pixel.

void addLamp(vec4 source, vec4 cone, vec4 light, vec3 at, vec3 n, vec3 r, inout vec3 diffuse, inout vec3 glints) {
    vec3 toLamp = source.xyz - at;
    float rangeSquared = dot(toLamp, toLamp);
    toLamp *= inversesqrt(rangeSquared);
    float reach = saturate(1. - rangeSquared * source.w) * saturate(cone.w - dot(toLamp, cone.xyz));
    reach *= reach;

    // Wrapped a little round the back, or a headlamp would barely touch the road it skims.
    diffuse += light.rgb * (reach * saturate(dot(n, toLamp) * .7 + .3));
    glints += light.rgb * (reach * lobe(dot(r, toLamp), 40.));
}

// Adds the light on a surface, and the glints along its reflected ray r. Not a loop, which a software rasteriser keeps as one.
void addLamps(vec3 at, vec3 n, vec3 r, inout vec3 diffuse, inout vec3 glints) {
#if defined(FEW_LAMPS) || defined(MANY_LAMPS) || defined(VERTEX_LAMPS)
    addLamp(nearLamps[0], nearLamps[1], nearLamps[2], at, n, r, diffuse, glints);
    addLamp(nearLamps[3], nearLamps[4], nearLamps[5], at, n, r, diffuse, glints);
#endif
#if defined(MANY_LAMPS) || defined(VERTEX_LAMPS)
    addLamp(moreLamps[0], moreLamps[1], moreLamps[2], at, n, r, diffuse, glints);
    addLamp(moreLamps[3], moreLamps[4], moreLamps[5], at, n, r, diffuse, glints);
#endif
}
